/*
 * Shows one tutorial mission at a time in two states: ingNode with the count and gauge, or
 * finishNode with the reward and its button. Build makes the parts and wires the button, then
 * SetData stores the mission and picks the state. RefreshMissionNum relies on the text id and goal
 * stored by SetData, so SetData must come first. FinishMission switches to the reward, and the
 * button only sends a message asking for it.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Hud;
using Hammerworks.Screens.Machines.Art;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>
/// The tutorial mission card above the menu bar: what to do and how far along it is, then, once reached, the
/// reward and the button that takes it (the sequencer pays through the reward window it opens).
/// </summary>
public sealed class TutorialMissionWin : WindowBase, ITutorialMissionWindow
{
    public const string CompleteTextID = "Tutorial_Quest_Complete";

    /// <summary>
    /// Build fills these parts in; the methods check them for null and skip what is absent.
    /// </summary>
    public UiText? noticeTxt;
    public UiText? statusTxt;
    public UiLabel? rewardTxt;
    public UiBurstEffect? effect;
    public Node? ingNode;
    public Node? finishNode;
    public UiGauge? gauge;
    public KitButton? finishBtn;
    private int finishNum;
    private int rewardMoney;
    private string statusTextID = string.Empty;
    private TutorialManager.TutorialType tutorialType;

    public int FinishNum => finishNum;

    public int RewardMoney => rewardMoney;

    public TutorialManager.TutorialType TutorialType => tutorialType;

    /// <summary>
    /// Follows the visible state, not the count: it stays false after RefreshMissionNum reaches the
    /// goal, until FinishMission runs.
    /// </summary>
    public bool IsFinished => finishNode?.ActiveSelf ?? false;

    public string NoticeText => noticeTxt?.Text ?? string.Empty;

    public string StatusText => statusTxt?.Text ?? string.Empty;

    public string RewardText => rewardTxt?.Text ?? string.Empty;

    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        effect?.Init();
        return base.InitWindow(owner, messageController);
    }

    /// <summary>
    /// Stores the goal and status text before refreshing, since the refresh reads both from the
    /// fields.
    /// </summary>
    public void SetData(TutorialManager.TutorialType type, string missionTextID, string missionStatusID, int currentNum, int finishNum, int rewardMoney)
    {
        tutorialType = type;
        this.finishNum = finishNum;
        this.rewardMoney = rewardMoney;
        statusTextID = missionStatusID;
        noticeTxt?.SetTextData(missionTextID);
        RefreshMissionNum(currentNum);
        // A mission already met opens straight on its reward, for example 5 of 5, or 0 of 0. The
        // return keeps the lines below from switching back to progress.
        if (currentNum >= finishNum)
        {
            FinishMission();
            return;
        }

        // Both nodes are set because the card may still show the finished state of an earlier
        // mission.
        finishNode?.SetActive(false);
        ingNode?.SetActive(true);
        Relayout();
    }

    /// <summary>
    /// Updates the numbers only; reaching the goal here does not switch to the reward, so the
    /// caller must also call FinishMission.
    /// </summary>
    public void RefreshMissionNum(int missionNum)
    {
        statusTxt?.SetTextData(statusTextID, Decimal(missionNum), Decimal(finishNum));
        // The gauge is capped while the text is not: 7 of 5 fills the bar as 5 of 5 but still
        // reads 7. A goal of 0 is drawn as 0 of 1, which avoids a zero maximum.
        gauge?.SetRatio(Math.Min(missionNum, finishNum), Math.Max(finishNum, 1));
    }

    public void FinishMission()
    {
        finishNode?.SetActive(true);
        ingNode?.SetActive(false);
        if (rewardTxt != null)
        {
            rewardTxt.Text = Core.Util.StringUtils.MakeString(AmountFormat.Dollar, rewardMoney);
        }

        // Replaces the mission's own text, so NoticeText returns the completion line from here on.
        noticeTxt?.SetTextData(CompleteTextID);
        effect?.Show();
        Relayout();
    }

    /// <summary>
    /// The message carries the tutorial type but not the amount; rewardMoney serves only the
    /// display here.
    /// </summary>
    public void OnClickFinish() => owner?.Execute(new ReceiveTutorialMissionRewardMsg(tutorialType));

    /// <summary>
    /// Hiding one node and showing the other changes what their shared parent has to arrange, so
    /// the parent is laid out again.
    /// </summary>
    private void Relayout()
    {
        if (ingNode?.Parent != null)
        {
            Kit.Relayout(ingNode.Parent);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<TutorialMissionWin>(engine, info);
        win.Node.GetComponent<Engine.UI.RectTransform>()!.Stretch();
        // Y grows downward, so (0, 1) is the bottom left corner and the negative offset lifts the
        // card over the menu. The burst area reuses this slot to cover the card exactly.
        var place = UiSlot.At(new Vector2(0f, 1f), UiTheme.TutorialMissionCard, new Vector2(UiTheme.SpaceS, -(HudLayout.MenuHeight + UiTheme.SpaceS)));
        var card = Kit.Card(win.Node, "Card", UiTheme.SpaceS, UiTheme.SpaceM, place, UiTheme.Panel);
        win.noticeTxt = Kit.Label(card.Node, "Mission", string.Empty, UiTheme.Body.Left, lines: 2);
        var ing = Kit.Stack(card.Node, "Ing", UiTheme.SpaceXS);
        win.ingNode = ing.Node;
        win.statusTxt = Kit.Label(ing.Node, "Status", string.Empty, UiTheme.Number);
        win.gauge = Kit.Gauge(ing.Node, "Progress", UiTheme.GaugeFill);
        var finish = Kit.Row(card.Node, "Finish", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.ButtonSmall.Y));
        win.finishNode = finish.Node;
        Kit.Icon(finish.Node, "Money", KitIcons.Money, UiTheme.IconMedium);
        win.rewardTxt = Kit.Flex(Kit.Text(finish.Node, "Reward", style: UiTheme.Number with { Color = UiTheme.Money }));
        win.finishBtn = Kit.Button(finish.Node, "Receive", ButtonRole.Primary, "Common_Receive", UiTheme.ButtonSmall);
        win.finishBtn.Clicked += win.OnClickFinish;
        // Starts hidden, so a new card reports IsFinished as false before SetData.
        finish.Node.SetActive(false);
        // Over the card, not in its stack: the burst takes no room.
        win.effect = UiBurstEffect.Make(Kit.Box(win.Node, "EffectArea", place).Node, "Effect", UiTheme.Gold, UiTheme.Highlight, 18, UiTheme.IconLarge);
        return win.Node;
    }
}
