/*
 * Runs the shop window. Build creates the fixed parts and wires the clicks, InitWindow fills the
 * items from the tables and sets up the list rows, and Open refreshes the list and logs the visit.
 * Tabs and scroll drive each other: a tab click scrolls to its section, and Update lights the tab
 * of the section in view. Tabs are counted by position from 0, while toggleIndex holds a section's
 * enum value, so TabSections has to translate between them.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// The shop: one list of packages, diamond offers and goods sold for diamonds, with a tab per section that jumps
/// to it and follows the scroll. Rows are filled by the game mode through their cells' refresh commands.
/// </summary>
public sealed class ShopWin : WindowBase, IShopWindow
{
    public const float ToggleScrollSeconds = 0.5f;
    public const int CloseTutorialSignal = Tutorial.TutorialSignals.MachineWindowClosed;
    public const float BlinkSeconds = 0.6f;

    /// <summary>
    /// Runs parallel to TabSections: a new tab needs an entry at the same place in both arrays.
    /// </summary>
    public static readonly string[] TabTextIDs = ["Shop_Tab_Package", "Shop_Tab_Diamond", "Shop_Tab_Etc"];

    // The tabs in their order, each standing for its section.
    private static readonly ShopWinIndex[] TabSections = [ShopWinIndex.Package, ShopWinIndex.Diamond, ShopWinIndex.Etc];

    private readonly ShopWinItems items = new();
    private KitShape? blinkEffect;
    private ListView? scroll;
    private TabBar? toggles;
    /// <summary>
    /// The section value last passed to OnClickToggle, or 0 after InitWindow. Scrolling lights
    /// another tab without changing it, so it can differ from LitTab.
    /// </summary>
    private int toggleIndex;
    private bool ignoreToggleCallback;

    public IReadOnlyList<ShopWinScrollItemData> Items => items.Items;

    public ListView? List => scroll;

    public int ToggleIndex => toggleIndex;

    /// <summary>The tab lit now (its position in the tab bar).</summary>
    public int LitTab => toggles?.Selected ?? -1;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ShopWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, "Shop_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        var tabHolder = Kit.Box(frame.Body.Node, "TabHolder", UiSlot.Height(UiTheme.ButtonSmall.Y));
        win.toggles = Kit.Tabs(tabHolder.Node, "Tabs", TabTextIDs, UiSlot.Fill());
        win.toggles.Changed += i => win.OnClickToggle((int)TabSections[i]);
        win.blinkEffect = Kit.Surface(tabHolder.Node, "Blink", KitShapeKind.Flat, UiTheme.Highlight, UiSlot.Fill(), UiTheme.RadiusM);
        // The blink surface fills the tab holder and is added after the tabs, so as a raycast
        // target it would take their clicks.
        win.blinkEffect.RaycastTarget = false;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "List", UiTheme.ShopRowHeight));
        var refund = Kit.Button(frame.Body.Node, "RefundNotice", ButtonRole.Secondary, "Shop_Refund_Notice", UiTheme.ButtonSmall with { X = UiTheme.ButtonLarge.X });
        refund.Clicked += win.OnClickRefundNotice;
        return win.Node;
    }

    public override bool InitWindow(WindowManager owner, Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        toggleIndex = 0;
        // The items come before Refresh, which passes their count to the list. Build refills the
        // same list object that the row factory hands to each row.
        items.Build(Machines.ScreenContext.Tables(owner));
        scroll?.Setup(node => ShopBuyComponent.Make(node, owner, items.Items));
        Refresh();
        ignoreToggleCallback = false;
        return base.InitWindow(owner, messageController);
    }

    public void Refresh()
    {
        // Does nothing without an owner. The count is set first so that the refresh covers the
        // current number of rows.
        if (owner != null)
        {
            scroll?.SetCount(items.Items.Count);
            scroll?.Refresh();
        }
    }

    public override async Task Open()
    {
        var user = Machines.ScreenContext.Player(owner);
        Refresh();
        Blink();
        // Without an owner or a player the method ends here, with the list refreshed but neither
        // the visit logged nor base.Open run.
        if (owner == null || user == null)
        {
            return;
        }

        WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins?.LogEvent("log_shop_enter", AnalyticsParameterBlock.Create(user));
        await base.Open();
    }

    public override Task Close()
    {
        // Sent from Close and not from the button's handler, so other ways of closing the window
        // that come through here signal the tutorial too.
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, CloseTutorialSignal));
        return base.Close();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>A tab, by its section's value (Package 1, Diamond 2, Etc 3): jump to the section when it is listed.</summary>
    public void OnClickToggle(int index)
    {
        toggleIndex = index;
        // A section whose table is missing has no position, so the list stays put while the blink
        // still plays. With four packages listed, the diamond section jumps to position 4.
        if (scroll != null && !ignoreToggleCallback && items.TryGetPosition((ShopWinIndex)index, out int position))
        {
            scroll.ScrollTo(position, ToggleScrollSeconds, Ease.OutQuint, ListAlignment.Upper);
        }

        Blink();
    }

    public void OnClickRefundNotice() => ShopLinks.OpenTerms(owner);

    /// <summary>
    /// Recolours prices without refilling the rows, for use when the player's holdings change. A
    /// row may lack a cell of some kind, hence the null check on each.
    /// </summary>
    public void RefreshCost()
    {
        var user = Machines.ScreenContext.Player(owner);
        if (scroll == null || user == null)
        {
            return;
        }

        foreach (var row in scroll.Cells<ShopBuyComponent>())
        {
            for (var i = ShopBuyComponent.ComponentIndex.Machine; i < ShopBuyComponent.ComponentIndex.Max; i++)
            {
                row.GetComponent(i)?.RefreshCost(user);
            }
        }
    }

    public void RefreshMachineInfo()
    {
        if (scroll == null || owner == null)
        {
            return;
        }

        foreach (var row in scroll.Cells<ShopBuyComponent>())
        {
            // The window does not fill machine cells itself; the game mode does so on this
            // command, which is marked as coming from the shop.
            owner.SendMsgToGameMode(new RefreshShopMachineBuyComponentMsg(row.GetComponent(ShopBuyComponent.ComponentIndex.Machine),
                Core.Util.GlobalConstants.FromShop));
        }
    }

    protected override void Update()
    {
        base.Update();
        if (scroll == null || toggles == null)
        {
            return;
        }

        // The tab follows the section in view without its callback scrolling the list back.
        var section = items.SectionAt(scroll.Position());
        // With no sections SectionAt gives Invalid, which is not in TabSections, so tab is -1 and
        // nothing changes. If diamonds start at row 4, a position of 3.6 rounds to 4 and lights
        // tab 1.
        int tab = Array.IndexOf(TabSections, section);
        if (tab >= 0 && tab != toggles.Selected)
        {
            ignoreToggleCallback = true;
            toggles.Select(tab, notify: false);
            ignoreToggleCallback = false;
        }
    }

    private void Blink()
    {
        if (blinkEffect == null)
        {
            return;
        }

        // Stops a blink still running, so that quick clicks restart from the full highlight
        // instead of leaving two tweens to change the same alpha.
        Engine.Tweens.Kill(blinkEffect);
        blinkEffect.Color = UiTheme.Highlight;
        blinkEffect.TweenAlpha(0f, BlinkSeconds).SetEase(Ease.OutQuad);
    }
}
