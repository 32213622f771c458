/*
 * Presents a newly hired manager and offers another hire from the same popup. Refresh does the
 * filling: it takes managerStat, looks up its table rows, fills the shared header and puts the
 * configured price on the retry button. Retry hands over to ManagerHireRule, while OK and the
 * close button both ask for the window to be closed by its id. Close also tells the tutorial that
 * the result was dismissed.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// The manager just hired: card, name and figures. OK closes; retry hires the next one for the price on its button
/// (the full price, also after a free hire), under the same limit as the manager screen's hire button.
/// </summary>
public sealed class ManagerEmployWin : ManagerStatPopup, IManagerEmployWindow
{
    public const string TitleTextID = "Manager_Hire_Win_Title";

    internal CostButton retryButton = null!;
    internal KitButton okBtn = null!;

    public CostButton RetryButton => retryButton;

    public Engine.UI.RectTransform? GetOkBtnPos() => okBtn.Node.GetComponent<Engine.UI.RectTransform>();

    /// <summary>
    /// The signal is sent here and not in a click handler, so it does not depend on which button
    /// led to the close.
    /// </summary>
    public override Task Close()
    {
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.HireResultClosed));
        return base.Close();
    }

    public override void Refresh()
    {
        var mode = WindowCommandContext.Mode(owner);
        // With no manager to show, or no running game mode behind the window, it closes itself
        // instead of showing an empty result.
        if (owner == null || mode?.GetResourceAllocator() == null || managerStat == null)
        {
            OnClickClose();
            return;
        }

        var user = WindowCommandContext.Player(owner);
        // When the player or the manager's table rows are missing, the window stays open and keeps
        // what it showed before.
        if (user == null || !ManagerRows.TryGet(WindowCommandContext.Tables(owner), managerStat, out var row, out var grade))
            return;
        header.Show(user, managerStat, row, grade.GradeIconName, user.GetFactoryIndexByMangerGUID(managerStat.GUID), false);
        if (WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon) is { } config)
        {
            int price = ConfigValue.Int(config, ConfigTypeID.MANAGER_HIRE_DIAMOND_COST);
            // The last argument tells the button whether the price is covered. Having exactly the
            // price is enough: at a price of 100, 100 diamonds pass and 99 do not.
            retryButton.SetCost(CostType.Dia, price, user.GetIntData(IntUserInfoIndex.Diamond) >= price);
        }
    }

    public void OnClickOK() => OnClickClose();

    /// <summary>
    /// Passes this window along with the request, so the shared hire rule knows where it came from.
    /// </summary>
    public void OnClickRetry() => ManagerHireRule.Request(owner, this);

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ManagerEmployWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.header = ManagerHeader.Build(frame.Body.Node);
        win.retryButton = frame.AddCostFooter("Common_Retry");
        win.retryButton.Clicked += win.OnClickRetry;
        win.okBtn = Kit.Button(frame.Footer!.Node, "OK", ButtonRole.Primary, "Common_OK", UiTheme.ButtonSmall);
        win.okBtn.Clicked += win.OnClickOK;
        return win.Node;
    }
}
