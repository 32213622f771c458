using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Quests;

namespace Hammerworks.Screens.Rewards;

/// <summary>
/// The selected world factory's three quest slots on the factory screen. It is the quest controller's view: the
/// controller's slot refreshes reach these buttons through it.
/// </summary>
public sealed class QuestHUDWin : WindowBase, IQuestHUDWindow, IQuestStatusView
{
    public const int Slots = 3;

    private readonly List<QuestStatusButton> questStatusButtons = new();
    private Hammerworks.Simulation.Mode.GameModeMain? mode;

    public IReadOnlyList<QuestStatusButton> Buttons => questStatusButtons;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<QuestHUDWin>(engine, info);
        // A column at the right edge under the top bar, clear of the lines' hoppers and controls on the left. The
        // buttons are placed once rather than by a stack: an always-shown HUD must not re-lay itself every frame.
        var column = Kit.Box(win.Node, "Quests",
            UiSlot.TopRight(UiTheme.QuestColumn, new System.Numerics.Vector2(-UiTheme.SpaceS, UiTheme.TopHudHeight)));
        var size = QuestStatusButton.Size;
        for (int slot = 0; slot < Slots; slot++)
        {
            var button = QuestStatusButton.Make(column.Node, slot);
            UiSlot.Top(size, slot * (size.Y + UiTheme.SpaceS)).ApplyTo(button.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!);
            win.questStatusButtons.Add(button);
        }

        return win.Node;
    }

    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        if (questStatusButtons.Count < Slots || !base.InitWindow(owner, messageController))
        {
            return false;
        }

        mode = WindowCommandContext.Mode(owner);
        mode?.GetQuestController().SetStatusView(this);
        RefreshQuests();
        return true;
    }

    /// <summary>Rebinds the buttons to the selected world factory's slots and lets each lock or free its slot.</summary>
    public void RefreshQuests()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || questStatusButtons.Count < Slots)
        {
            return;
        }

        int world = user?.GetSelectedWorldFactory() ?? 0;
        for (int i = 0; i < questStatusButtons.Count; i++)
        {
            questStatusButtons[i].Init(this, user?.GetQuestSlot(world, i), OnClickQuestBtn, OnRequestNewQuest);
            owner.Execute(new RefreshQuestStatusButtonMsg(questStatusButtons[i]));
        }
    }

    public IQuestStatusButton? GetQuestButton(int slotIndex) => GetButton(slotIndex);

    public QuestStatusButton? GetButton(int slotIndex) =>
        questStatusButtons.Count >= Slots && slotIndex >= 0 && slotIndex < questStatusButtons.Count ? questStatusButtons[slotIndex] : null;

    /// <summary>The controller's refresh of one slot: redrawn through the same command as the HUD's own.</summary>
    /// <remarks>A slot with nothing to ask for yet comes back here every frame: the command runs unboxed.</remarks>
    public void RefreshQuestStatusButton(int slotIndex)
    {
        if (owner != null)
        {
            new RefreshQuestStatusButtonMsg(slotIndex).Execute(null, owner);
        }
    }

    public void OnClickQuestBtn(int slotIndex)
    {
        if (GetButton(slotIndex) is { } button)
        {
            owner?.Execute(new OpenQuestWinMsg(button, button.Status));
        }
    }

    public void OnRequestNewQuest(int slotIndex)
    {
        // Sent every frame while a slot waits at zero: run on the mode directly, so the command is not boxed.
        if (GetButton(slotIndex) is { } button && mode != null)
        {
            new StartNewQuestMsg(button).Execute(null, mode);
        }
    }

    public void OnClickLockedQuestBtn()
    {
    }

    /// <summary>The sprite of a product, or null for no product or a missing row.</summary>
    public string? GetProductIcon(int productID)
    {
        if (productID < 0)
        {
            return null;
        }

        return WindowCommandContext.Table<ProductTable>(owner, TableIndex.Product)?.GetData(productID)?.SpriteName;
    }
}
