using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Registers the dialogs: consent, alert, quit, the two loading screens, the cloud result, the help and explanation
/// popups, the notices, the review request, the tooltip, the not-enough-goods notice and the options.
/// </summary>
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
        DialogSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.HelpWin, HelpWin.Build);
        WindowTemplates.Add(engine, WindowID.NoticeWin, NoticeWin.Build);
        WindowTemplates.Add(engine, WindowID.UpdateNoticeWin, UpdateNoticeWin.Build);
        WindowTemplates.Add(engine, WindowID.InAppReviewWin, InAppReviewWin.Build);
        WindowTemplates.Add(engine, WindowID.NotEnoughGoodsWin, NotEnoughGoodsWin.Build);
        WindowTemplates.Add(engine, WindowID.BubbleTooltipWin, BubbleTooltipWin.Build);
        WindowTemplates.Add(engine, WindowID.GameDescripterWin, GameDescripterWin.Build);
        WindowTemplates.Add(engine, WindowID.OptionWin, OptionWin.Build);
#if DEBUG
        // Nothing in play opens these two; the developer panel does, with sample data, for a look at them.
        DeveloperPreviews.Add("Not enough", w => w.Open(WindowID.NotEnoughGoodsWin, true));
        DeveloperPreviews.Add("Tooltip", BubbleTooltipWin.OpenSample);
#endif
    }
}
