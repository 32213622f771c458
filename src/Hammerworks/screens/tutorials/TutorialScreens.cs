/*
 * Makes the tutorial windows available to the engine by pairing four window ids with the Build
 * methods that create them, and sets the locator that finds the controls to point at.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>Registers the tutorial panels and tells the focus overlay where the screens' controls are.</summary>
public static class TutorialScreens
{
    public static void Register(GameEngine engine)
    {
        Dialogs.DialogSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.TutorialChatWin, TutorialChatWin.Build);
        WindowTemplates.Add(engine, WindowID.TutorialMissionWin, TutorialMissionWin.Build);
        WindowTemplates.Add(engine, WindowID.TutorialNoticewin, TutorialNoticeWin.Build);
        WindowTemplates.Add(engine, WindowID.TutorialRewardWin, TutorialRewardWin.Build);
        // The locator is static, so it is not kept per engine.
        TutorialFocus.Locator = TutorialFocusTable.Instance;
    }
}
