using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Registers the standing dialogs: consent, notice, quit, the two loading screens and the cloud result.</summary>
public static class DialogScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.AlertPopupWin, AlertPopupWin.Build);
        WindowTemplates.Add(engine, WindowID.LoadingWin, LoadingWin.Build);
        WindowTemplates.Add(engine, WindowID.DefaultLoadingWin, DefaultLoadingWin.Build);
        WindowTemplates.Add(engine, WindowID.CloudLoadResultWin, CloudLoadResultWin.Build);
        WindowTemplates.Add(engine, WindowID.GameQuitWin, GameQuitWin.Build);
        WindowTemplates.Add(engine, WindowID.AgreementWin, AgreementWin.Build);
    }
}
