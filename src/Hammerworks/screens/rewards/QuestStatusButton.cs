using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Rewards;

/// <summary>
/// One quest slot on the factory screen: hidden while locked or empty, a countdown while it waits for a new quest,
/// the product with its delivered and needed counts while it runs, a tick when it is done.
/// </summary>
public sealed class QuestStatusButton : Behaviour, IQuestStatusButton
{
    private readonly Node?[] stateNodes = new Node?[3];
    private QuestHUDWin? owner;
    private QuestInfo? questInfo;
    private Action<int>? onClick;
    private Action<int>? onStartNew;
    private UiLabel? countText;
    private UiImage? productIcon;
    private KitButton? button;
    private int slotIndex;
    private int shownSeconds = -1;
    private bool requested;

    public int SlotIndex => slotIndex;

    public QuestButtonStatus Status { get; private set; } = QuestButtonStatus.None;

    public string CountText => countText?.Text ?? string.Empty;

    public bool Shown => Node.ActiveSelf;

    /// <summary>A quest button's size.</summary>
    public static readonly System.Numerics.Vector2 Size = UiTheme.ButtonIcon;

    public static QuestStatusButton Make(Node parent, int slot)
    {
        var face = Kit.Button(parent, "Quest" + slot, ButtonRole.Secondary, size: Size);
        var quest = face.Node.AddComponent<QuestStatusButton>();
        quest.slotIndex = slot;
        quest.button = face;
        var size = Size;
        quest.productIcon = Kit.Icon(face.Node, "Product", KitIcons.Box, UiTheme.IconMedium, UiSlot.Top(new System.Numerics.Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS));
        quest.countText = Kit.Text(face.Node, "Count", style: UiTheme.OnDark with { Size = UiTheme.Caption.Size }, slot: UiSlot.Bottom(new System.Numerics.Vector2(size.X, UiTheme.Caption.Size * 1.3f), UiTheme.SpaceXS));
        // In progress, finished, waiting.
        quest.stateNodes[1] = Kit.Icon(face.Node, "Done", KitIcons.Check, UiTheme.IconSmall, UiSlot.TopRight(new System.Numerics.Vector2(UiTheme.IconSmall, UiTheme.IconSmall))).Node;
        quest.stateNodes[2] = Kit.Icon(face.Node, "Wait", KitIcons.Ticket, UiTheme.IconMedium, UiSlot.Top(new System.Numerics.Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS)).Node;
        face.Clicked += () => quest.onClick?.Invoke(quest.slotIndex);
        return quest;
    }

    public void Init(QuestHUDWin hud, QuestInfo? quest, Action<int> click, Action<int> startNew)
    {
        owner = hud;
        onClick = click;
        onStartNew = startNew;
        shownSeconds = -1;
        SetQuest(quest);
    }

    public void SetQuest(QuestInfo? quest)
    {
        questInfo = quest;
        RefreshQuestStatus();
    }

    public void RefreshQuestStatus()
    {
        var status = questInfo == null ? QuestButtonStatus.None
            : questInfo.QuestProductID == GlobalConstants.LockedQuestID ? QuestButtonStatus.Locked
            : questInfo.QuestProductID == GlobalConstants.WaitQuestID ? QuestButtonStatus.Waiting
            : questInfo.NeedCount <= 0 ? QuestButtonStatus.None
            : questInfo.CurrentCount == questInfo.NeedCount ? QuestButtonStatus.Finish
            : QuestButtonStatus.Ing;
        ChangeStatus(status);
    }

    private void ChangeStatus(QuestButtonStatus status)
    {
        foreach (var node in stateNodes)
            node?.SetActive(false);
        if (questInfo == null)
            return;
        switch (status)
        {
            case QuestButtonStatus.None:
                Node.SetActive(false);
                productIcon?.Node.SetActive(false);
                SetCount(string.Empty);
                break;
            case QuestButtonStatus.Waiting:
                Node.SetActive(true);
                productIcon?.Node.SetActive(false);
                stateNodes[2]?.SetActive(true);
                // A slot that keeps waiting (no product to ask for yet) is refreshed again and again: keep its text.
                if (Status != QuestButtonStatus.Waiting)
                {
                    shownSeconds = -1;
                    requested = false;
                }
                ShowCountdown();
                break;
            case QuestButtonStatus.Ing:
            case QuestButtonStatus.Finish:
                Node.SetActive(true);
                if (productIcon != null)
                {
                    productIcon.Node.SetActive(true);
                    if (owner?.GetProductIcon(questInfo.QuestProductID) is { } sprite)
                        productIcon.SpriteName = sprite;
                }

                stateNodes[status == QuestButtonStatus.Ing ? 0 : 1]?.SetActive(true);
                SetCount(StringUtils.MakeString("{0}/{1}", questInfo.CurrentCount, questInfo.NeedCount));
                break;
            case QuestButtonStatus.Locked:
                Node.SetActive(false);
                break;
        }

        Status = status;
    }

    protected override void Update()
    {
        if (Status != QuestButtonStatus.Waiting || questInfo == null)
            return;
        if (questInfo.WaitTimeSec <= 0f)
        {
            questInfo.WaitTimeSec = 0f;
            // One request per run-out: a slot with nothing to ask for waits its reselect time again, and one that
            // comes back at once is asked again when its slot changes, not every frame.
            if (!requested)
            {
                requested = true;
                onStartNew?.Invoke(slotIndex);
            }

            return;
        }

        requested = false;
        ShowCountdown();
    }

    // The text is rebuilt only when the shown second changes: the countdown allocates nothing between.
    private void ShowCountdown()
    {
        if (questInfo == null)
            return;
        int seconds = StringUtils.CountdownSeconds(questInfo.WaitTimeSec);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        SetCount(seconds > 3600 ? string.Empty : StringUtils.GetTimeStringbySecondsMMSS(seconds));
    }

    private void SetCount(string text)
    {
        if (countText != null)
            countText.Text = text;
    }
}
