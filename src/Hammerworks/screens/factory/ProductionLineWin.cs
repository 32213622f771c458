/*
 * Keeps one line's panel in step with the player data read through owner. SetData binds the panel
 * to a line, and the Refresh methods then re-read levels, money and managers and write them into
 * the parts that Build stored. RefreshSlots is the full redraw, and its order matters:
 * RefreshOpenSlotButtons sets nextOpenSlot, which the manager icon, the open-slot tap and OpenSlot
 * rely on afterwards. Update touches only the boost countdown, and only while boostMode is on.
 * Taps travel the other way, as messages to the window manager or the game mode.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The world-space panel over one production line: the slot buttons with their levels and durability, the walls
/// of unbought slots with the open-slot button, the supply machine's level, gauge and product, the manager icon,
/// the supply boost, the product lock and, for a closed line, its opening cost. Every tap becomes a command; the
/// panel never changes player state itself.
/// </summary>
public sealed partial class ProductionLineWin : WorldSpaceWindowBase, ILineWindow, IProductionLineScreen, IProductLockScreen, ITutorialLineScreen
{
    public const int SlotCount = 5;

    /// <summary>All slots open: the open-slot button has nothing left to buy.</summary>
    public const int AllSlotsOpen = 5;

    public const string BoostText = "BOOST";

    /// <summary>
    /// Texts of 0 to 999, shared by the panels, so stacked counts and slot levels in that range
    /// need no number formatting.
    /// </summary>
    private static readonly string[] CountTexts = BuildCountTexts();

    private int lineIndex;
    /// <summary>
    /// The first unbought slot as of the last RefreshOpenSlotButtons, or AllSlotsOpen. Walls start
    /// at slot 1, so the wall of this slot is openSlots[nextOpenSlot - 1].
    /// </summary>
    private int nextOpenSlot;
    private bool boostMode;
    /// <summary>
    /// Starts at -1 so that a first count of 0 differs from it and is written.
    /// </summary>
    private int stackedNum = -1;
    /// <summary>
    /// The countdown value last written; -1 means none, so a new boost writes its first value even
    /// when it equals the last one of the previous boost.
    /// </summary>
    private float shownBoostSeconds = -1f;
    /// <summary>
    /// NaN is unequal to every number, so the first positive cost is written.
    /// </summary>
    private double shownOpenCost = double.NaN;
    /// <summary>
    /// Whether each entry of challengeModeOffNodes was active when the challenge began, by the same
    /// index; it is filled only between the on and off calls.
    /// </summary>
    private readonly List<bool> challengeModeOffNodesOldStatus = new();

    public int LineIndex => lineIndex;

    public int GetFactoryIndex() => lineIndex;

    public int NextOpenSlot => nextOpenSlot;

    public bool BoostMode => boostMode;

    public float SupplyFill => productRemainTimeProgressBar?.FillAmount ?? 0f;

    public string StackedNumText => productStackedNumTxt?.Text ?? string.Empty;

    public string OpenCostText => openCostTxt?.Text ?? string.Empty;

    public Color OpenCostColor => openCostTxt?.Color ?? UiTheme.InkOnDark;

    public string SupplyLevelText => supplyMachineInfoBtnTxt?.Text ?? string.Empty;

    public string MultiplyText => supplyMultiplyTxt?.Text ?? string.Empty;

    public string ClosedMultiplyText => closedBtnMultiplyTxt?.Text ?? string.Empty;

    public string BoostButtonText => boostSupplyBtnTxt?.Text ?? string.Empty;

    public string ManagerIcon => managerIconImg?.SpriteName ?? string.Empty;

    public string ProductIcon => productImg?.SpriteName ?? string.Empty;

    public bool IsOpenLook => OpenCloseNode[0]?.ActiveSelf ?? false;

    public bool IsOpenSlotButtonShown => openSlotBtn?.Node.ActiveSelf ?? false;

    public bool IsBoostButtonShown => boostSupplyBtn?.Node.ActiveSelf ?? false;

    public bool IsProductLocked => productLockNode?.ActiveSelf ?? false;

    public bool IsGuideArrowShown => productGuideArrowImg?.ActiveSelf ?? false;

    public bool IsMultiplyShown => supplyMultiplyNode?.ActiveSelf ?? false;

    public Vector3 OpenSlotButtonPosition => openSlotBtn?.Node.LocalPosition ?? Vector3.Zero;

    /// <summary>
    /// A piece is a wall index, not a slot: wall 0 covers slot 1. An index out of range gives the
    /// zero vector.
    /// </summary>
    public Vector3 WallButtonPosition(int piece) => piece >= 0 && piece < openSlots.Count ? openSlots[piece].GetButtonPosition().LocalPosition : Vector3.Zero;

    public Vector3 ManagerAnchorPosition(int slot) => slot >= 0 && slot < managerBtnPos.Count ? managerBtnPos[slot].LocalPosition : Vector3.Zero;

    public Vector3 ManagerPosition => managerRoot?.LocalPosition ?? Vector3.Zero;

    public bool IsWallShown(int piece) => piece >= 0 && piece < openSlots.Count && openSlots[piece].Node.ActiveSelf;

    public ProductionLineMachineBtn? GetSlotButton(int slot) => slot >= 0 && slot < machineBtns.Count ? machineBtns[slot] : null;

    // The tutorials' focus points: controls of the panel's world canvas.

    /// <summary>Slot 0's tap area as shown: its machine, or the mount card of an empty opened slot.</summary>
    public RectTransform? GetOpenMachineBtnPos()
    {
        // The mount card wins while it is active; otherwise the running node is taken, whether
        // shown or not. The tap area is the first child of either node, so the child order in the
        // slot's template matters here.
        var slot = GetSlotButton(0);
        var shown = slot?.readyToEquipNode is { ActiveSelf: true } ? slot.readyToEquipNode : slot?.runningNode;
        return shown != null && shown.ChildCount > 0 ? shown.GetChild(0).GetComponent<RectTransform>() : null;
    }

    public RectTransform? GetOpenSlotBtnPos() => openSlotBtn?.Node.GetComponent<RectTransform>();

    public RectTransform? GetSupplyMachineBtn() => supplyMachineInfoBtn?.Node.GetComponent<RectTransform>();

    public RectTransform? GetManagerBtnPos() => managerRoot?.GetComponent<RectTransform>();

    public RectTransform? GetSupplyBoostBtn() => boostSupplyBtn?.Node.GetComponent<RectTransform>();

    public ProductionLineMachineState GetSlotState(int slot) => GetSlotButton(slot)?.GetState() ?? ProductionLineMachineState.None;

    public float GetSlotDuration(int slot) => GetSlotButton(slot)?.Duration ?? 0f;

    public bool IsSlotBarShown(int slot) => GetSlotState(slot) == ProductionLineMachineState.Running;

    public ReddotNotificationComponent? SlotNotification(int slot) => slot >= 0 && slot < slotNotifications.Count ? slotNotifications[slot] : null;

    public ReddotNotificationComponent? SupplyerNotification => supplyerNotification;

    public ReddotNotificationComponent? NewProductionLineNotification => newProductionLineNotification;

    public ReddotNotificationComponent? NewFactoryNotification => newFactoryNotification;

    public ReddotNotificationComponent? ManagerNotification => managerNotification;

    public override void Init(WorldSpaceWindowManager owner, Hammerworks.Core.Commands.IMessageController<WorldSpaceWindowManager> messageController)
    {
        // At 0 neither the manager is moved nor the open-slot button shown, until
        // RefreshOpenSlotButtons works out the real index.
        nextOpenSlot = 0;
        base.Init(owner, messageController);
    }

    private UserInfo? User => owner?.GetUserInfo();

    private GameModeMain? Mode => owner?.GetOwner() as GameModeMain;

    /// <summary>
    /// Binds the panel to a line. The index is stored first because the refreshes called below read
    /// lineIndex, not the argument. Badges that belong to the line as a whole get -1 as their
    /// second argument.
    /// </summary>
    public void SetData(int index)
    {
        lineIndex = index;
        Node.Position = LineLayout.LinePosition(index);
        supplyerNotification?.SetArguments(index, -1);
        productNotification?.SetArguments(index, -1);
        managerNotification?.SetArguments(index, -1);
        newFactoryNotification?.SetArguments(index, -1);
        for (int i = 0; i < slotNotifications.Count; i++)
        {
            // Slot badges are matched to slots by their place in the list, so the list must be in
            // slot order.
            slotNotifications[i].SetArguments(index, i);
        }

        for (int i = 0; i < machineBtns.Count; i++)
        {
            machineBtns[i].Init(i, OnClickMachineRunningBtn, OnClickMachineReadyToEquipBtn);
            // Without an owner the level reads as -1, which counts as an unbought slot.
            SetSlotState(i, owner?.GetSlotLevel(index, i) ?? -1);
        }

        if (closedBtnMultiplyTxt != null)
        {
            // RefreshSupplyItemInfo writes only the open look's multiplier, so the closed look's
            // label is set here.
            closedBtnMultiplyTxt.Text = MultiplyLabel(Multiply());
        }

        nameTxt?.SetTextData(LineLayout.NameTextID(index));
        closedNameTxt?.SetTextData(LineLayout.NameTextID(index));
        RefreshSlots();
        RefreshSupplyItemInfo();
        SetSlotOpenBG(User?.GetSelectedWorldFactory() ?? 0);
    }

    /// <summary>
    /// Picks a slot's look from its level. Level 0 or below is unbought and shows None; a bought
    /// slot is ReadyToEquip while the player can mount a machine on it, and Running otherwise, also
    /// when there is no user to ask.
    /// </summary>
    private void SetSlotState(int slot, int level)
    {
        var button = GetSlotButton(slot);
        if (button == null)
        {
            return;
        }

        ProductionLineMachineState state;
        if (level <= 0)
        {
            state = ProductionLineMachineState.None;
            // Keeps the lowest unbought slot in the badge's second argument. RefreshSlots sets it
            // to int.MaxValue first, so with levels 3, 1, 0, 0, 0 slot 2 is stored, and slots 3
            // and 4 are not lower and leave it alone.
            if (newProductionLineNotification != null && slot < newProductionLineNotification.Arg1)
            {
                newProductionLineNotification.SetArguments(lineIndex, slot);
            }
        }
        else
        {
            var user = User;
            state = user != null && user.CanMountMachine(user.GetSelectedWorldFactory(), lineIndex, slot)
                ? ProductionLineMachineState.ReadyToEquip
                : ProductionLineMachineState.Running;
        }

        button.SetState(state);
    }

    public void RefreshSlots()
    {
        // The supplier's level decides whether the line is open: above 0 it is, while 0, below, or
        // a missing owner shows the closed cover with its price.
        int supplyLevel = owner?.GetSupplierLevel(lineIndex) ?? -1;
        bool open = supplyLevel > 0;
        OpenCloseNode[0]?.SetActive(open);
        OpenCloseNode[1]?.SetActive(!open);
        ShowStackedCount();
        if (!open)
        {
            RefreshCostStatus();
        }

        // Must come before RefreshManagerButton, which places the manager from the nextOpenSlot
        // computed here.
        RefreshOpenSlotButtons();
        // Resets the search for the lowest unbought slot before SetSlotState runs over the slots;
        // it stays at int.MaxValue when all of them are bought.
        newProductionLineNotification?.SetArguments(lineIndex, int.MaxValue);
        for (int i = 0; i < machineBtns.Count; i++)
        {
            SetSlotState(i, owner?.GetSlotLevel(lineIndex, i) ?? -1);
        }

        if (supplyMachineInfoBtnTxt != null)
        {
            supplyMachineInfoBtnTxt.Text = LevelLabel(supplyLevel);
        }

        for (int i = 0; i < machineBtns.Count; i++)
        {
            if (machineBtns[i].IsRunning)
            {
                // Passes the running buttons to the game mode. This has to follow the SetSlotState
                // loop, since IsRunning depends on the state set there.
                owner?.SendMsgToGameMode(new RefreshProductionLineSlotBtnToGameModeMsg(machineBtns[i], lineIndex));
            }
        }

        RefreshManagerButton();
        RefreshProductLock();
        // Comes last because the badge ids are recomputed from the arguments set above.
        RefreshBadges();
    }

    /// <summary>The panel's badges were just given their arguments; their ids are recomputed for the new state.</summary>
    private void RefreshBadges()
    {
        var dots = Mode?.GetReddotController();
        if (dots == null)
        {
            return;
        }

        dots.Refresh(ReddotNotificationID.FactorySlot);
        dots.Refresh(ReddotNotificationID.Supplyer);
        dots.Refresh(ReddotNotificationID.ManagerNew);
        dots.Refresh(ReddotNotificationID.OpenProductionLine);
        dots.Refresh(ReddotNotificationID.OpenFactoryLine);
    }

    /// <summary>The first slot not yet bought, or <see cref="AllSlotsOpen"/>.</summary>
    private int FirstClosedSlot()
    {
        for (int i = 0; i < machineBtns.Count; i++)
        {
            // The lowest unbought slot wins: levels 2, 1, 0, 0, 0 give 2.
            if ((owner?.GetSlotLevel(lineIndex, i) ?? -1) <= 0)
            {
                return i;
            }
        }

        return AllSlotsOpen;
    }

    /// <summary>Slot 0 comes with the line, so only slots 1 to 4 are bought with the open-slot button.</summary>
    private static bool IsBuyableSlot(int slot) => slot >= 1 && slot <= SlotCount - 1;

    public void RefreshOpenSlotButtons()
    {
        nextOpenSlot = FirstClosedSlot();

        for (int i = 0; i < openSlots.Count; i++)
        {
            // Wall i stands in front of slot i + 1 and stays up while that slot is unbought; slot
            // 0 has no wall.
            openSlots[i].Node.SetActive((owner?.GetSlotLevel(lineIndex, i + 1) ?? -1) <= 0);
        }

        if (openSlotBtn == null)
        {
            return;
        }

        // Hides the button for index 0, where the line itself is not bought yet, and for
        // AllSlotsOpen, where nothing is left to buy.
        if (!IsBuyableSlot(nextOpenSlot))
        {
            openSlotBtn.Node.SetActive(false);
            return;
        }

        // Only a hidden button is decided on here: it comes up outside tutorials. One that is
        // already shown stays, so a button brought up by TutorialNodeOn survives a refresh during
        // the lesson.
        if (!openSlotBtn.Node.ActiveSelf)
        {
            var mode = Mode;
            bool tutorial = mode != null && (mode.IsTutorial() || mode.IsFreeTutorial());
            openSlotBtn.Node.SetActive(!tutorial);
        }

        if (nextOpenSlot - 1 < openSlots.Count)
        {
            // The button moves onto the wall of the slot it will buy: with nextOpenSlot 2 it sits
            // on openSlots[1].
            openSlotBtn.Node.LocalPosition = openSlots[nextOpenSlot - 1].GetButtonPosition().LocalPosition;
        }
    }

    public void RefreshCostStatus()
    {
        if (openCostTxt == null)
        {
            return;
        }

        var user = User;
        var table = owner?.GetTable(TableIndex.Slot) as SlotTable;
        var calculator = owner?.GetStatCalcaultor();
        if (user == null || table == null || calculator == null)
        {
            openCostTxt.Text = string.Empty;
            return;
        }

        // Opening the line costs what its slot 0 costs, passed through the calculator with that
        // slot's cost factor.
        double cost = calculator.GetSlotLevelUpFactorNOBuff(table.GetOpenSlotCost(lineIndex, 0), table.GetOpenSlotCostFactor(lineIndex, 0));
        // A price of zero or less leaves the label's text and colour as they were.
        if (cost <= 0d)
        {
            return;
        }

        // Every money change reaches this mark; the price itself changes only with the sell-off count.
        if (cost != shownOpenCost)
        {
            shownOpenCost = cost;
            openCostTxt.Text = "$ " + CurrencyConverter.GetCurrencyIntoShortMoneyString(cost, "{0:F2}{1}");
        }

        // The colour is set on each call, as the money can change while the price does not. Having
        // exactly the price counts as enough.
        openCostTxt.Color = cost <= user.GetDoubleData(DoubleUserInfoIndex.Money) ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney;
    }

    public void RefreshManagerButton()
    {
        var user = User;
        // The anchor is that of the last open slot: nextOpenSlot 2 uses managerBtnPos[1], and
        // AllSlotsOpen uses managerBtnPos[4]. At 0 the manager keeps its place.
        if (managerRoot != null && nextOpenSlot >= 1 && nextOpenSlot <= managerBtnPos.Count && managerBtnPos[nextOpenSlot - 1] != null)
        {
            managerRoot.LocalPosition = managerBtnPos[nextOpenSlot - 1].LocalPosition;
        }

        if (user == null || managerIconImg == null)
        {
            return;
        }

        long guid = user.GetManagerByFactoryIndex(user.GetSelectedWorldFactory(), lineIndex);
        // A negative id means no manager is assigned to this line, so the empty icon is shown.
        if (guid < 0)
        {
            managerIconImg.SpriteName = GlobalConstants.EmptyManagerIcon;
            return;
        }

        var manager = user.GetManager(guid);
        var row = manager == null ? null : (owner?.GetTable(TableIndex.Manager) as ManagerTable)?.GetData(manager.ID);
        // An unknown manager, or one without a table row, keeps the icon already on show.
        if (row != null)
        {
            managerIconImg.SpriteName = row.IconName;
        }
    }

    /// <summary>Open from the product-change level on, or after the first sell-off.</summary>
    public bool IsProductChangeOpen()
    {
        var user = User;
        if (user == null)
        {
            return false;
        }

        // Without the config table the level needed becomes int.MaxValue, which in practice leaves
        // a sell-off as the way to unlock.
        int unlock = owner?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config
            ? ConfigValue.Int(config, ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL)
            : int.MaxValue;
        return user.GetSelectedWorldFactoryLevel() >= unlock || user.GetIntData(IntUserInfoIndex.SellOffCount) > 0;
    }

    /// <summary>
    /// Shows either the product with its change button or the lock with its level, from
    /// IsProductChangeOpen, then the guide arrow and the boost button from their own unlock states.
    /// Without a user the parts keep their last look.
    /// </summary>
    public void RefreshProductLock()
    {
        var user = User;
        if (user == null)
        {
            return;
        }

        bool unlocked = IsProductChangeOpen();
        productImg?.Node.SetActive(unlocked);
        productStateTxtNode?.SetActive(unlocked);
        if (productionChangeBtn != null)
        {
            productionChangeBtn.Interactable = unlocked;
        }

        productLockNode?.SetActive(!unlocked);
        productLockLevelTxt?.Node.SetActive(!unlocked);
        productGuideArrowImg?.SetActive(user.GetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus) == GlobalConstants.ContentUnlockStatusIng);

        // While this line's boost runs its button stays hidden: the lock refresh must not bring it back.
        bool showBoost = user.GetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus) != GlobalConstants.ContentUnlockStatusNone && !boostMode;
        // The ad icon is switched together with the button, and only when the button's visibility
        // has to change.
        if (boostSupplyBtn != null && boostSupplyBtn.Node.ActiveSelf != showBoost)
        {
            boostSupplyBtn.Node.SetActive(showBoost);
            supplyBoostADIconImg?.Node.SetActive(showBoost);
        }
    }

    public void ShowNewManagerEffect()
    {
        if (newManagerEffect == null)
        {
            return;
        }

        // Stops a punch still in progress and restores scale 1, so repeated calls do not start
        // from a half-stretched size.
        newManagerEffect.KillTweens();
        newManagerEffect.LocalScale = Vector3.One;
        TweenUtil.DoPunch(newManagerEffect, GlobalConstants.PunchEffectUpgrade1, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
    }

    /// <summary>
    /// Switches the panel between its boost button and the running countdown. Update starts
    /// rewriting the countdown once boostMode is true.
    /// </summary>
    public void SetBoostEffectOnOff(bool b)
    {
        foreach (var node in supplyBoostVFXNodes)
        {
            node.SetActive(b);
        }

        boostMode = b;
        supplyBoostADIconImg?.Node.SetActive(!b);
        // Puts the plain label back over the last countdown text and forgets the shown value, so
        // the next boost starts with a fresh write.
        if (!b && boostSupplyBtnTxt != null)
        {
            boostSupplyBtnTxt.Text = BoostText;
            shownBoostSeconds = -1f;
        }

        // The button returns only if the boost has been unlocked; the countdown label is shown
        // exactly while the button is held back by a boost.
        boostSupplyBtn?.Node.SetActive(!b && (User?.GetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus) ?? 0) != GlobalConstants.ContentUnlockStatusNone);
        boostCountdownTxt?.Node.SetActive(b);
    }

    /// <summary>
    /// Hides the listed nodes for a challenge and later restores them. On and off calls must
    /// alternate: each on call takes a new snapshot, and nodes already hidden by an earlier one
    /// would be recorded as hidden.
    /// </summary>
    public void SetChallengeNodeOnOff(bool challengeOn)
    {
        if (challengeOn)
        {
            challengeModeOffNodesOldStatus.Clear();
            foreach (var node in challengeModeOffNodes)
            {
                challengeModeOffNodesOldStatus.Add(node.ActiveSelf);
                if (node.ActiveSelf)
                {
                    node.SetActive(false);
                }
            }

            return;
        }

        for (int i = 0; i < challengeModeOffNodes.Count && i < challengeModeOffNodesOldStatus.Count; i++)
        {
            // Only nodes that were active before the challenge come back; those hidden for another
            // reason stay hidden.
            if (challengeModeOffNodesOldStatus[i])
            {
                challengeModeOffNodes[i].SetActive(true);
            }
        }

        // With the snapshot emptied, a further off call changes nothing.
        challengeModeOffNodesOldStatus.Clear();
    }

    public void SetTutorialMode(bool b)
    {
        // Touches only the nodes a tutorial hides; the ones a lesson brings up are switched singly
        // by TutorialNodeOn.
        foreach (var node in tutorialModeOffNodes)
        {
            node.SetActive(!b);
        }
    }

    public void TutorialNodeOn(int index, bool b)
    {
        if (index >= 0 && index < tutorialModeOnNodes.Count)
        {
            // A lesson brings the open-slot button up only while a slot is left to buy: on a line with every slot
            // open it would stand over the last machine and open nothing.
            var node = tutorialModeOnNodes[index];
            node.SetActive(b && (node != openSlotBtn?.Node || IsBuyableSlot(FirstClosedSlot())));
            // The switched node can be the supply chip, whose visibility the stacked count
            // follows.
            ShowStackedCount();
        }
    }

    /// <summary>Whether the stacked count stands beside the supply chip.</summary>
    public bool ShowsStackedCount => productStackedNumTxt?.Node.ActiveSelf ?? false;

    /// <summary>
    /// The stacked count is drawn beside the supply chip but outside it: it shows on an open line only while the
    /// chip does, or a lesson that holds the chip back leaves a stray digit under the belt.
    /// </summary>
    private void ShowStackedCount()
    {
        bool open = (owner?.GetSupplierLevel(lineIndex) ?? -1) > 0;
        // A missing chip counts as shown, so the line's level alone decides then.
        productStackedNumTxt?.Node.SetActive(open && (supplyMachineInfoBtn?.Node.ActiveSelf ?? true));
    }

    public void RefreshSupplyItemInfo()
    {
        float multiply = Multiply();
        if (supplyMultiplyTxt != null)
        {
            supplyMultiplyTxt.Text = MultiplyLabel(multiply);
        }

        // A multiplier of 0 or below hides the node; that includes the -1 Multiply returns without
        // an owner.
        supplyMultiplyNode?.SetActive(multiply > 0f);
        var user = User;
        if (user == null || productImg == null)
        {
            return;
        }

        // The product is looked up for this line in the currently selected world factory; if it
        // has no row, the previous picture stays.
        var row = (owner?.GetTable(TableIndex.Product) as ProductTable)?.GetData(user.GetSupplierProduct(user.GetSelectedWorldFactory(), lineIndex), 0);
        if (row != null)
        {
            productImg.SpriteName = row.SpriteName;
        }
    }

    private float Multiply() => owner?.GetSupplierMultiply(lineIndex) ?? -1f;

    /// <summary>
    /// Builds the sprite name from the index: world factory 2 gives "BG2_Wall", and dungeon 2 in
    /// the method below gives "DungeonBG2_Wall".
    /// </summary>
    public void SetSlotOpenBG(int worldFactoryIndex) => SetWallArt("BG" + worldFactoryIndex.ToString(CultureInfo.InvariantCulture) + "_Wall");

    public void SetSlotOpenDungeonBG(int dungeonIndex) => SetWallArt("DungeonBG" + dungeonIndex.ToString(CultureInfo.InvariantCulture) + "_Wall");

    private void SetWallArt(string sprite)
    {
        if (owner?.GetResAllocator() == null)
        {
            return;
        }

        // Both wall lists get the same sprite, so the openable and the blocked walls match.
        foreach (var piece in openSlots)
        {
            piece.ChangeBGImg(sprite);
        }

        foreach (var piece in blockedSlots)
        {
            piece.ChangeBGImg(sprite);
        }
    }

    /// <summary>The bought slot's wall falls in a cloud of dust, then the slots are drawn again.</summary>
    public void OpenSlot(int slot)
    {
        // nextOpenSlot still holds the value from before the purchase, so this is the wall of the
        // slot just bought: 2 gives wall 1. It has to be read before RefreshSlots, which moves the
        // index on.
        int wall = nextOpenSlot - 1;
        if (wall >= 0 && wall < openSlots.Count)
        {
            var piece = openSlots[wall].Node;
            owner?.SendMsgToGameMode(new ShowVFXMsg(GlobalConstants.VFXOpenSlotName, piece.Parent, piece.Position));
        }

        RefreshSlots();
    }

    public void RefreshSlotDurationSlider(int slot, float fill) => GetSlotButton(slot)?.SetDuration(fill);

    public void RefreshStackedProductNum(int num)
    {
        // An unchanged count is dropped here, so frequent calls do not rewrite the text.
        if (productStackedNumTxt == null || num == stackedNum)
        {
            return;
        }

        stackedNum = num;
        // Counts from 0 to 999 come from the shared table; others are formatted.
        productStackedNumTxt.Text = num >= 0 && num < CountTexts.Length ? CountTexts[num] : num.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshSupplyInfo(float remainTime, float maxTime, int stackedItemCount)
    {
        if (productRemainTimeProgressBar == null)
        {
            return;
        }

        // A length of zero or less is replaced by 1 to avoid dividing by zero. The gauge fills as
        // time runs out: 2 seconds left of 8 gives (8 - 2) / 8 = 0.75.
        float max = maxTime <= 0f ? 1f : maxTime;
        productRemainTimeProgressBar.FillAmount = (max - remainTime) / max;
    }

    /// <summary>The panel's only per-frame work: the boost countdown, rewritten once a second.</summary>
    protected override void Update()
    {
        if (!boostMode || boostSupplyBtnTxt == null)
        {
            return;
        }

        var running = Mode?.GetGameEventController().GetRunningEvent(GameEvent.SupplyBoost, lineIndex);
        // With no running boost event for this line the last text stays until
        // SetBoostEffectOnOff(false) resets it.
        if (running == null)
        {
            return;
        }

        float seconds = StringUtils.CountdownSeconds(running.GetRemainTimeSec());
        // Compares the countdown value before building a string, so frames that would show the
        // same time allocate no text.
        if (seconds == shownBoostSeconds)
        {
            return;
        }

        shownBoostSeconds = seconds;
        string text = StringUtils.GetTimeStringbySecondsMMSS(seconds);
        boostSupplyBtnTxt.Text = text;
        if (boostCountdownTxt != null)
        {
            boostCountdownTxt.Text = text;
        }
    }

    // Button handlers: each sends its commands through the world-space manager and does nothing without it.
    public void OnClickMachineRunningBtn(int slot)
    {
        var user = User;
        if (owner == null || user == null)
        {
            return;
        }

        // The window needs the full address of the slot: selected world factory, line and slot.
        // The tutorial signal follows, so that a lesson waiting for this tap can go on.
        owner.SendMsgToWindowManager(new OpenSlotControlWinMsg(user.GetSelectedWorldFactory(), lineIndex, slot));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.MachineSlotButton));
    }

    public void OnClickMachineReadyToEquipBtn(int slot)
    {
        var user = User;
        if (owner == null || user == null)
        {
            return;
        }

        // Here the tutorial signal goes out before the window message, the reverse of
        // OnClickMachineRunningBtn.
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.EmptySlotButton));
        owner.SendMsgToWindowManager(new OpenMachineMountWinMsg(user.GetSelectedWorldFactory(), lineIndex, slot, MachineMountMode.MountMode));
    }

    /// <summary>
    /// Sends the slot found by the last RefreshOpenSlotButtons, so slot levels that changed since
    /// then need a refresh before this tap.
    /// </summary>
    public void OnClickOpenSlot() => owner?.SendMsgToWindowManager(new OpenLineSlotOpenWinMsg(lineIndex, nextOpenSlot));

    public void OnClickSupplyButton()
    {
        if (owner == null)
        {
            return;
        }

        owner.SendMsgToWindowManager(new OpenSupplyMachineWinMsg(lineIndex, 0));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.SupplyMachineButton));
    }

    public void OnClickSelectProduct()
    {
        // Checks the unlock again instead of relying on the button's Interactable flag, which is
        // only as recent as the last RefreshProductLock.
        if (owner != null && IsProductChangeOpen())
        {
            owner.SendMsgToWindowManager(new OpenProductWinMsg(lineIndex));
        }
    }

    public void OnClickBoostSupply() => owner?.SendMsgToWindowManager(new OpenSupplyMachineBoostWinMsg(lineIndex));

    public void OnClickOpenManagerWin()
    {
        if (owner == null)
        {
            return;
        }

        owner.SendMsgToWindowManager(new OpenManagerWinMsg(lineIndex));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.ManagerIcon));
    }

    public void OnClickOpenFactory() => owner?.SendMsgToGameMode(new OpenFactoryLineMsg(lineIndex));

    public void OnClickSupplyMachinLock() =>
        owner?.SendMsgToWindowManager(new OpenAlertWinMsg("Content_Low_Factory_Level_Title", "Product_Group_Locked_Message", null));

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale: 1.5 reads "x1.5".
    /// </summary>
    private static string MultiplyLabel(float multiply) => "x" + multiply.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Levels outside 0 to 999 are formatted directly, so the -1 of a missing owner reads "Lv.-1".
    /// </summary>
    private static string LevelLabel(int level) => "Lv." + (level >= 0 && level < CountTexts.Length ? CountTexts[level] : level.ToString(CultureInfo.InvariantCulture));

    private static string[] BuildCountTexts()
    {
        // The index equals the number it spells. Callers check against the array's length, so its
        // size can change without touching them.
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
