/*
 * Shows the result of a box on a fixed set of cards that Build creates once and SetData fills
 * again for each result. SetData must succeed before Open: it sets settedData, which Open checks
 * and Close clears, so each opening needs fresh data. GachaRewardCardValues works out the numbers,
 * and each GachaRewardComponent shows and animates its own card. Opening and closing also send a
 * tutorial signal to the game mode.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// What a box gave: a card per machine drawn, its boost counting up from before the box, then a card with the
/// training material gained. Filled by its open command; without that it does not open.
/// </summary>
public sealed class GachaResultWin : WindowBase, IGachaResultWindow
{
    public const int OpenTutorialSignal = Tutorial.TutorialSignals.GachaResultOpened;
    public const int RewardColumns = 3;
    /// <summary>
    /// Also the limit for machine cards: Compute stops when a result holds more machines than there
    /// are cards.
    /// </summary>
    public const int RewardCardCount = 6;
    public const int CloseTutorialSignal = Tutorial.TutorialSignals.MachineWindowClosed;

    private readonly List<GachaRewardComponent> rewards = new();
    private readonly List<GachaRewardCardValues> cards = new();
    private UiText? titleTxt;
    private UiText? newMark;
    private UiText? haveMark;
    private Engine.UI.UiButton? closebutton;
    /// <summary>
    /// True from a successful SetData until Close; Open does nothing while it is false.
    /// </summary>
    private bool settedData;

    public IReadOnlyList<GachaRewardComponent> Rewards => rewards;

    public string TitleShown => titleTxt?.TextId ?? string.Empty;

    public bool SettedData => settedData;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<GachaResultWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Gacha_Result_Win_Title_2", close: false, size: UiTheme.PopupLarge);
        win.titleTxt = frame.Title;
        var grid = Kit.Flex(Kit.Grid(frame.Body.Node, "Cards", RewardColumns, UiTheme.RewardCardSize, UiTheme.SpaceM));
        for (int i = 0; i < RewardCardCount; i++)
        {
            win.rewards.Add(GachaRewardComponent.Make(grid.Node, "Reward" + i));
        }

        // The marks' words, kept as hidden labels so they follow the language.
        win.newMark = Kit.Label(frame.Body.Node, "NewWord", "Gacha_Result_New", UiTheme.Caption);
        win.haveMark = Kit.Label(frame.Body.Node, "HaveWord", "Gacha_Result_Owned", UiTheme.Caption);
        win.newMark.Node.SetActive(false);
        win.haveMark.Node.SetActive(false);
        var ok = frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0];
        ok.Clicked += win.OnClickClose;
        win.closebutton = ok.Button;
        return win.Node;
    }

    public void SetData(GachaResult result)
    {
        // Cards left from the last result go first, so those this result does not reach stay
        // hidden.
        foreach (var card in rewards)
        {
            card.Hide();
        }

        var mode = owner == null ? null : WindowCommandContext.Mode(owner);
        var user = ScreenContext.Player(owner);
        var tables = ScreenContext.Tables(owner);
        var resources = ScreenContext.Resources(owner);
        // When anything needed is missing, the method leaves before settedData is set, and a
        // window without earlier data will then not open.
        if (result == null || mode?.GetStatCalculator() is not { } calculator || user == null || resources == null
            || tables?.GetTable(TableIndex.Machine) is not MachineTable machines
            || tables.GetTable(TableIndex.MachineTuningExp) is not MachineTuningExpTable tuning)
        {
            return;
        }

        // The first title is for a result with at least one new machine, the second for one with
        // none.
        titleTxt?.SetTextData(result.HasNew() ? "Gacha_Result_Win_Title_1" : "Gacha_Result_Win_Title_2");
        settedData = true;
        // Compute clears and refills cards, never beyond rewards.Count, so the index below fits
        // both lists. It returns false when a machine found no card left.
        bool allShown = GachaRewardCardValues.Compute(result, user, machines, tuning, calculator, rewards.Count, cards);
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i];
            // The words are read from the hidden labels at this moment, so the cards get them in
            // the language those labels show now.
            rewards[i].SetMarkTexts(newMark?.Label.Text ?? string.Empty, haveMark?.Label.Text ?? string.Empty);
            rewards[i].Show(c.Row, resources, c.Level, c.OldPower, c.Power, c.MaxExp, c.CurrentExp, c.AddedExp, c.IsNew);
        }

        // The material card follows the machines when a card is left, also for no material.
        if (allShown && cards.Count < rewards.Count)
        {
            // The first free card takes the material. With 4 machines on 6 cards it goes to index
            // 4 and index 5 stays hidden; with 6 machines there is no room and no material card.
            rewards[cards.Count].Show(resources, GachaRewardComponent.MaterialTextID, result.GetRewardMaterialNum());
        }
    }

    public override Task Open()
    {
        // Returns before the signal and the base call, so the tutorial is not told of a window
        // that did not open.
        if (!settedData)
        {
            return Task.CompletedTask;
        }

        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, OpenTutorialSignal));
        return base.Open();
    }

    public override Task Close()
    {
        // Cleared so that the next opening cannot show this result again.
        settedData = false;
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, CloseTutorialSignal));
        return base.Close();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public Engine.UI.RectTransform? GetCloseButtonPos() => closebutton?.Node.GetComponent<Engine.UI.RectTransform>();
}
