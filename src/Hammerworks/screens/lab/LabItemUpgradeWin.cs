/*
 * Shows one lab item in a popup and sends its purchase to the game mode. SetData fills the texts
 * and chooses the footer button, and must run before Open, which refreshes the cell from the
 * stored itemID. The button handlers go through Buy, which sends the purchase and then asks for
 * redraws; the glow effects travel with the purchase message as a callback. MakeTutoVersion
 * replaces the footer choice and therefore has to follow SetData.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// One lab item: its grade, the kind of its first buff, that buff now and after the next level, and the button
/// that unlocks (level 1) or upgrades it for dungeon coins, priced red when the coins are short. At the last level
/// it shows "Max" and no button.
/// </summary>
public sealed class LabItemUpgradeWin : WindowBase, ILabItemUpgradeWindow, Hammerworks.Tutorial.ILabItemTutorialWindow
{
    public const string TitleTextID = "Lab_Item_Upgrade_Win_Title";

    /// <summary>
    /// Build assigns these view parts; the methods use them without null checks, so an instance
    /// made any other way would fail on first use.
    /// </summary>
    internal LabMountComponent component = null!;
    internal UiText gradeTxt = null!;
    internal UiText buffNameTxt = null!;
    internal UiLabel befStatTxt = null!;
    internal UiLabel afterStatTxt = null!;
    internal CostButton unlockButton = null!;
    internal CostButton upgradeButton = null!;
    internal KitButton tutoButton = null!;
    internal KitShape unlockEffect = null!;
    internal KitShape upgradeEffect = null!;
    /// <summary>
    /// -1 means no item. SetData sets it and OnClickClose resets it, and the purchase and refresh
    /// messages carry whatever it holds at that moment.
    /// </summary>
    private int itemID = -1;

    public int ItemID => itemID;

    public LabMountComponent Cell => component;

    public string GradeText => gradeTxt.Text;

    public string BuffNameText => buffNameTxt.Text;

    public string BeforeText => befStatTxt.Text;

    public string AfterText => afterStatTxt.Text;

    public CostButton UnlockButton => unlockButton;

    public CostButton UpgradeButton => upgradeButton;

    public bool ShowsUnlock => unlockButton.Node.ActiveSelf;

    public bool ShowsUpgrade => upgradeButton.Node.ActiveSelf;

    public bool ShowsTutorialButton => tutoButton.Node.ActiveSelf;

    public RectTransform? GetUnlockButtonPos() => unlockButton.Node.GetComponent<RectTransform>();

    public void SetData(UserInfo userInfo, LabItemTableData item, LabItemLevelUpTableData? nextLevel)
    {
        var calculator = WindowCommandContext.Mode(owner)?.GetStatCalculator();
        // Leaves the popup as it was, including the previous itemID, when any of these is missing.
        if (userInfo == null || item == null || owner == null || calculator == null)
            return;
        itemID = item.LabItemID;
        int level = userInfo.GetLabItemLevel(itemID);
        gradeTxt.SetTextData(GlobalConstants.GetLabItemGradeTextID(item.Grade));
        var kind = (CoinBuffID)item.LabItemBuffType1;
        string buffName = GlobalConstants.GetLabItemNameTextID(kind);
        // A buff kind without a name text clears the label, so the name of the item shown before
        // does not linger.
        if (buffName.Length > 0)
            buffNameTxt.SetTextData(buffName);
        else
            buffNameTxt.Text = string.Empty;
        // An item not yet owned may have a level of 0 or below. Clamping to 0 makes the preview
        // use level 1: level -1 gives shown 0, and shown + 1 is 1.
        int shown = Math.Max(level, 0);
        befStatTxt.Text = level <= 0 ? LaborataryWin.BuffText(kind, 0f) : LaborataryWin.BuffText(kind, calculator.GetLabItemStat(0, itemID, shown));
        // Each refill hides the lesson button, so the tutorial form lasts only until the next
        // SetData.
        tutoButton.Node.SetActive(false);
        // No next row means the last level is reached: both buy buttons go, and the footer is laid
        // out again without them.
        if (nextLevel == null)
        {
            unlockButton.Node.SetActive(false);
            upgradeButton.Node.SetActive(false);
            afterStatTxt.Text = LanguageTable.Holder.GetData("Common_Max_Level");
            Kit.Relayout(unlockButton.Node.Parent);
            return;
        }

        afterStatTxt.Text = LaborataryWin.BuffText(kind, calculator.GetLabItemStat(0, itemID, shown + 1));
        int price = LabItemPrice.Of(item.Grade, nextLevel);
        // Having exactly the price is enough: 50 coins cover a price of 50. The flag is passed to
        // the button along with the cost and does not stop the tap here.
        bool enough = userInfo.GetIntData(IntUserInfoIndex.Type1DungeonCoin) >= price;
        // The next row's target level decides the button: 1 means the item is still to be
        // unlocked, anything else is an upgrade.
        bool unlock = nextLevel.TargetLevel == 1;
        unlockButton.Node.SetActive(unlock);
        upgradeButton.Node.SetActive(!unlock);
        (unlock ? unlockButton : upgradeButton).SetCost(CostType.BoosterChip0, price, enough);
        Kit.Relayout(unlockButton.Node.Parent);
    }

    public override Task Open()
    {
        // Without an owner or a main mode the popup does not open, and the caller still gets a
        // completed task.
        if (owner == null || WindowCommandContext.Mode(owner) == null)
            return Task.CompletedTask;
        owner.SendMsgToGameMode(new RefreshLabItemMountComponentMsg(component, itemID));
        // A running lesson page moves on when the popup it points at opens.
        owner.Execute(new SendSignalToGameDescripterMsg());
        return base.Open();
    }

    /// <summary>
    /// Unlocking and upgrading send the same purchase message; the two handlers differ only in the
    /// effect they hand over.
    /// </summary>
    public void OnClickUnlock() => Buy(false, playUnlockEffect);

    public void OnClickUpgrade() => Buy(false, playUpgradeEffect);

    public void OnClickTutoLevUp()
    {
        // The lesson's purchase is marked free and uses the unlock effect. The signal follows it,
        // so the lesson moves on after the purchase has been sent.
        Buy(true, playUnlockEffect);
        owner?.Execute(new SendSignalToGameDescripterMsg());
    }

    private void Buy(bool free, Action effect)
    {
        if (owner == null || WindowCommandContext.Mode(owner) == null)
            return;
        // The effect is handed over, not played here, so a tap alone shows no glow; it appears
        // when the receiver of the message calls it.
        owner.SendMsgToGameMode(new AddLabItemMsg(itemID, free, effect));
        // The popup, its cell and the laboratory redraw whatever the purchase's result.
        owner.SendMsgToGameMode(new RefreshLabItemUpgradeWinMsg(itemID));
        owner.SendMsgToGameMode(new RefreshLabItemMountComponentMsg(component, itemID));
        owner.Execute(new RefreshStatLaborataryWinMsg());
    }

    public void OnClickClose()
    {
        // Cleared before the close command, so a refresh sent from here afterwards would carry -1
        // and not the old item.
        itemID = -1;
        owner?.Execute(new CloseWindowMsg(id));
        HideEffects();
    }

    /// <summary>The lesson's form: only the free level-up button.</summary>
    public void MakeTutoVersion()
    {
        unlockButton.Node.SetActive(false);
        upgradeButton.Node.SetActive(false);
        tutoButton.Node.SetActive(true);
        Kit.Relayout(tutoButton.Node.Parent);
    }

    private void playUnlockEffect()
    {
        unlockEffect.Node.SetActive(true);
        PunchTexts();
    }

    private void playUpgradeEffect()
    {
        // The unlock glow can still be on from a purchase made in the same popup, and both glows
        // share one spot, so both go off before this one comes on.
        HideEffects();
        upgradeEffect.Node.SetActive(true);
        PunchTexts();
    }

    private void PunchTexts()
    {
        foreach (var label in new[] { befStatTxt, afterStatTxt })
        {
            // A punch stopped midway leaves the label at an in-between scale. Resetting it keeps
            // quick repeated purchases from building on that and leaving the text the wrong size.
            if (Engine.Tweens.Kill(label.Node, false) > 0)
                label.Node.LocalScale = Vector3.One;
            label.Node.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.15f, 0, 1f).SetEase(Ease.InOutBack);
        }
    }

    private void HideEffects()
    {
        unlockEffect.Node.SetActive(false);
        upgradeEffect.Node.SetActive(false);
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LabItemUpgradeWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var header = DetailHeader.Build(frame.Body.Node, LabMountComponent.Size.Y + UiTheme.SpaceM, UiTheme.Heading, nameLines: 2, captionStyle: UiTheme.Caption);
        var holder = header.Room;
        // Larger than the cell by SpaceL in each direction, so half of that shows as a rim on
        // every side of the centred cell.
        var glow = LabMountComponent.Size + new Vector2(UiTheme.SpaceL, UiTheme.SpaceL);
        win.unlockEffect = Kit.Surface(holder, "UnlockEffect", KitShapeKind.Flat, UiTheme.Gold, UiSlot.Center(glow), UiTheme.RadiusL);
        win.upgradeEffect = Kit.Surface(holder, "UpgradeEffect", KitShapeKind.Flat, UiTheme.Positive, UiSlot.Center(glow), UiTheme.RadiusL);
        win.component = LabMountComponent.Build(holder, "Cell");
        win.gradeTxt = header.Caption!;
        win.buffNameTxt = header.Name!;
        var stats = Kit.Row(frame.Body.Node, "Stats", UiTheme.SpaceM, 0f, UiSlot.Height(UiTheme.Display.LineHeight));
        var statSize = new Vector2(UiTheme.ButtonSmall.X, UiTheme.Display.LineHeight);
        win.befStatTxt = Kit.Text(stats.Node, "Before", string.Empty, UiTheme.Number with { Size = UiTheme.Heading.Size + UiTheme.SpaceXS }, UiSlot.Center(statSize));
        Kit.Icon(stats.Node, "Arrow", LabArt.NextArrow, UiTheme.IconMedium);
        win.afterStatTxt = Kit.Text(stats.Node, "After", string.Empty, UiTheme.Number with { Size = UiTheme.Heading.Size + UiTheme.SpaceXS, Color = UiTheme.Positive }, UiSlot.Center(statSize));
        // Has to come before the next two buttons, which are placed in frame.Footer.
        win.unlockButton = frame.AddCostFooter("Lab_Unlock");
        win.unlockButton.Clicked += win.OnClickUnlock;
        win.upgradeButton = Kit.CostButton(frame.Footer!.Node, "Upgrade", "Common_Upgrade", UiTheme.ButtonLarge);
        win.upgradeButton.Clicked += win.OnClickUpgrade;
        win.tutoButton = Kit.Button(frame.Footer.Node, "TutorialLevelUp", ButtonRole.Primary, "Lab_Unlock", UiTheme.ButtonLarge);
        win.tutoButton.Clicked += win.OnClickTutoLevUp;
        // The lesson button and both glows start hidden; MakeTutoVersion and the effect callbacks
        // switch them on.
        win.tutoButton.Node.SetActive(false);
        win.HideEffects();
        return win.Node;
    }
}
