/*
 * Shows one machine box for sale and turns its clicks into messages for the game mode. Make builds
 * all the option buttons once, Init binds the card to a window and a box kind, and SetData picks
 * the single option that shows. After that RefreshCost recolours a price and Update runs the ad
 * cool-down, both from the cost type, cost and held count SetData stored. The buttons come from
 * Make alone, so it has to run before SetData. The card never changes the player's data: buying,
 * using a held box and watching the ad all leave as messages.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Shop;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The buy card of one kind of machine box: its art, and one way to buy it: the boxes held (spent first), the
/// price in money or diamonds coloured by affordability, or the ad box's watch button with its cool-down and its
/// unlock level. Its refresh command computes what it shows; the card only counts the cool-down down.
/// </summary>
public sealed class MachineBuyComponent : ShopBuyChildComponentBase, IMachineBuyCard
{
    /// <summary>
    /// Holds only until SetData finds the common config table, whose gift box unlock level then
    /// replaces it.
    /// </summary>
    public const int DefaultAdGachaOpenLevel = 20;
    public const string InventoryTextID = "Box_Card_Inventory";
    public const string AdLockedTextID = "Box_Card_AD_Locked";
    public const string AdWatchTextID = "Shop_Win_Ad_Watch";
    public const string HelpTitleTextID = "Box_Info_Win_Title";

    private UiText? titleText;
    private UiImage? packageGradeImg;
    private CostButton? moneyNode;
    private CostButton? diamondNode;
    private KitButton? ADNode;
    private UiLabel? remainADTimeTxt;
    private UiText? noticeADLockTxt;
    private KitButton? InvenNode;
    private CostType costType = CostType.None;
    /// <summary>
    /// The largest double stands for "no price yet": compared with a balance, it does not pass as
    /// affordable by accident.
    /// </summary>
    private double cost = double.MaxValue;
    private GachaType gachaType = GachaType.General;
    private float remainADTimeSec;
    /// <summary>
    /// The whole second last written to the countdown label; -1 means none, so the next countdown
    /// writes its text at once.
    /// </summary>
    private int shownSecond = -1;
    private bool canGachaAD = true;
    private int callfrom;
    private int invenCount;
    private int adGachaOpenLevel = DefaultAdGachaOpenLevel;
    /// <summary>
    /// NaN is unequal to every number, itself included, so the first ShowPrice is sure to write the
    /// button whatever the price is.
    /// </summary>
    private double shownCost = double.NaN;
    private bool shownEnough;
    private CostType shownType = CostType.None;
    /// <summary>
    /// Created on the first ad click and reused afterwards, so repeated clicks do not allocate a
    /// new delegate.
    /// </summary>
    private Action? rewarded;
    private Action<MachineBuyComponent>? clickCallback;
    private Action<MachineBuyComponent>? helpClickCallback;

    public CostType GetCostType() => costType;

    public double GetCost() => cost;

    public GachaType GetGachaType() => gachaType;

    public int CallFrom => callfrom;

    public bool CanGachaAD => canGachaAD;

    public float RemainADTimeSec => remainADTimeSec;

    /// <summary>Which buy option shows: "inventory", "money", "diamond", "ad" or "none".</summary>
    public string ShownOption =>
        InvenNode?.Node.ActiveSelf == true ? "inventory"
        : moneyNode?.Node.ActiveSelf == true ? "money"
        : diamondNode?.Node.ActiveSelf == true ? "diamond"
        : ADNode?.Node.ActiveSelf == true ? "ad" : "none";

    /// <summary>
    /// What the card offers, in words of its own (not the language's): "inventory N", "money $ 100", "diamond 30",
    /// "ad locked L", "ad wait mm:ss" or "ad watch".
    /// </summary>
    public string ShownText =>
        ShownOption switch
        {
            "inventory" => "inventory " + invenCount,
            "money" => "money " + moneyNode!.Amount.Text,
            "diamond" => "diamond " + diamondNode!.Amount.Text,
            "ad" => noticeADLockTxt?.Node.ActiveSelf == true ? "ad locked " + adGachaOpenLevel
                : remainADTimeTxt?.Node.ActiveSelf == true ? "ad wait " + remainADTimeTxt.Text : "ad watch",
            _ => string.Empty,
        };

    /// <summary>
    /// Only a visible price can be affordable; held boxes, the ad and an empty card all give false.
    /// </summary>
    public bool ShownAffordable => ShownOption == "money" ? moneyNode!.CanAfford : ShownOption == "diamond" && diamondNode!.CanAfford;

    public bool AdButtonInteractable => ADNode?.Interactable ?? false;

    /// <summary>The money price's place (the tutorial points at it on the general box).</summary>
    public RectTransform? GetDiaNode() => moneyNode?.Node.GetComponent<RectTransform>();

    /// <summary>Builds a card of <paramref name="type"/> under <paramref name="parent"/>.</summary>
    public static MachineBuyComponent Make(Node parent, string name, GachaType type, UiSlot? slot = null)
    {
        var surface = Kit.Surface(parent, name, KitShapeKind.Card, null, slot);
        var node = surface.Node;
        var card = node.AddComponent<MachineBuyComponent>();
        card.gachaType = type;
        var row = Kit.Row(node, "Row", UiTheme.SpaceM, UiTheme.SpaceM, UiSlot.Fill(), centred: false);
        row.StretchAcross = true;
        card.packageGradeImg = Kit.Icon(row.Node, "BoxArt", string.Empty, UiTheme.IconLarge * 1.5f);
        var stack = Kit.Flex(Kit.Stack(row.Node, "Stack", UiTheme.SpaceS));
        card.titleText = Kit.Label(stack.Node, "Title", TitleTextID(type), UiTheme.Heading.Left);
        Kit.Flex(Kit.Spacer(stack.Node));
        // The four option buttons fill this same box and lie on top of each other, so no more than
        // one may be active at a time. HideOptions and ShowPrice keep that rule.
        var buy = Kit.Box(stack.Node, "Buy", UiSlot.Height(UiTheme.ButtonMedium.Y));
        var buttonSlot = UiSlot.Fill();
        card.moneyNode = Kit.CostButton(buy.Node, "Money", slot: buttonSlot);
        card.moneyNode.Clicked += card.OnClickBuy;
        card.diamondNode = Kit.CostButton(buy.Node, "Diamond", slot: buttonSlot);
        card.diamondNode.Clicked += card.OnClickBuy;
        card.InvenNode = Kit.Button(buy.Node, "Inventory", ButtonRole.Primary, InventoryTextID, slot: buttonSlot);
        card.InvenNode.Clicked += card.OnClickUseInven;
        card.ADNode = Kit.Button(buy.Node, "AD", ButtonRole.Ad, AdWatchTextID, slot: buttonSlot);
        card.ADNode.Clicked += card.OnClickBuy;
        // The countdown and the lock notice sit inside the ad button and take the place of its
        // caption. Code that shows one of the three has to hide the others, or their texts
        // overlap.
        card.remainADTimeTxt = Kit.Text(card.ADNode.Node, "RemainTime", string.Empty, UiTheme.ButtonText, UiSlot.Fill());
        card.noticeADLockTxt = Kit.Label(card.ADNode.Node, "Locked", string.Empty, UiTheme.ButtonText with { Size = UiTheme.Caption.Size }, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        var help = Kit.Button(node, "Help", ButtonRole.Secondary, "Box_Card_Help", UiTheme.ButtonIcon * 0.75f,
            UiSlot.TopRight(UiTheme.ButtonIcon * 0.75f, new System.Numerics.Vector2(-UiTheme.SpaceS, UiTheme.SpaceS)));
        help.Clicked += card.OnClickHelp;
        // A new card offers nothing until SetData chooses an option.
        card.HideOptions();
        return card;
    }

    /// <summary>
    /// Kinds without a case get an empty title; Advanced and Super are such kinds, although
    /// HelpTextID does have texts for them.
    /// </summary>
    public static string TitleTextID(GachaType type) => type switch
    {
        GachaType.General => "Box_Card_General_Title",
        GachaType.LevelGacha => "Box_Card_Level_Title",
        GachaType.StoreADMachine => "Box_Card_Gift_Title",
        _ => string.Empty,
    };

    /// <summary>The help text of a box kind; the level box has its own.</summary>
    public static string HelpTextID(GachaType type) => type switch
    {
        GachaType.General => "Box_General_Win_Message",
        GachaType.Advanced => "Box_Advance_Win_Message",
        GachaType.Super => "Box_Super_Win_Message",
        GachaType.StoreADMachine => "Box_Gift_Win_Message",
        GachaType.LevelGacha => "Box_Level_Win_Message",
        _ => string.Empty,
    };

    /// <summary>Gives the card its window, its kind and its placement, and shows the price of its row until the first refresh.</summary>
    public void Init(WindowManager? windowManager, ResourceAllocator? resources, Action<MachineBuyComponent>? buyCallback,
        Action<MachineBuyComponent>? helpCallback, GachaType type, int from)
    {
        // Without a window or resources nothing is touched, so the card keeps the state it had.
        if (resources == null || windowManager == null)
        {
            return;
        }

        SetOwner(windowManager);
        // Clears what an earlier Init may have left, because the returns below can end the method
        // before SetData stores new values.
        costType = CostType.None;
        remainADTimeSec = 0f;
        cost = double.MaxValue;
        adGachaOpenLevel = DefaultAdGachaOpenLevel;
        canGachaAD = true;
        clickCallback = buyCallback;
        helpClickCallback = helpCallback;
        gachaType = type;
        if (titleText != null)
        {
            titleText.SetTextData(TitleTextID(type));
        }

        var tables = ScreenContext.Tables(windowManager);
        var store = (tables?.GetTable(TableIndex.StoreBox) as StoreBoxTable)?.GetData((int)type);
        // A kind without a StoreBox row keeps CostType.None, for which neither RefreshCost nor
        // Update shows anything.
        if (store == null)
        {
            return;
        }

        costType = (CostType)store.CostType;
        string art = store.ImageName;
        // The level box takes its art and price from the row of the player's current box level;
        // only the kind of currency comes from StoreBox. Without a player or a row for that level,
        // the card is left unfilled.
        if (type == GachaType.LevelGacha)
        {
            var user = ScreenContext.Player(windowManager);
            var level = user == null ? null
                : (tables!.GetTable(TableIndex.LevelGachaBox) as LevelGachaBoxTable)?.GetData(user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
            if (level == null)
            {
                return;
            }

            art = level.ImageName;
            cost = level.Cost;
        }

        // No boxes held, no wait and not affordable are starting values. Only the level box brings
        // its own price here; for the other kinds the cost is still double.MaxValue until SetData
        // is called again with a real one.
        SetData(art, 0, costType, cost, from, 0f, false);
    }

    /// <summary>
    /// Held boxes win over the cost type: with 3 held and a money price of 100 the card shows the
    /// inventory button with 3, yet still stores the price. Without a player nothing changes, since
    /// the ad lock cannot be judged.
    /// </summary>
    public void SetData(string gradeImg, int invenCount, CostType costType, double cost, int from, float remainTime, bool enoughMoney)
    {
        var user = ScreenContext.Player(owner);
        if (user == null)
        {
            return;
        }

        // Read again on each call; if the table is missing, the level known so far stays in force.
        if (ScreenContext.Tables(owner)?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config)
        {
            adGachaOpenLevel = ConfigValue.Int(config, ConfigTypeID.GIFT_BOX_UNLOCK_FACTORY_LEVEL);
        }

        this.costType = costType;
        this.cost = cost;
        this.invenCount = invenCount;
        SetGradeInfo(gradeImg);
        // Everything goes dark first, so the branches below only have to switch on their own
        // button.
        HideOptions();
        callfrom = from;
        // Returning here leaves the ad wait as it was, and Update does not count it down while
        // boxes are held.
        if (invenCount > 0)
        {
            InvenNode!.Node.SetActive(true);
            InvenNode.SetCaption(InventoryTextID, invenCount);
            return;
        }

        switch (costType)
        {
            case CostType.AD:
                ADNode!.Node.SetActive(true);
                remainADTimeSec = remainTime;
                // A locked ad shows the required level instead of a caption or countdown. Clearing
                // canGachaAD also makes OnClickBuy ignore the click, not just the button.
                if (IsAdLocked(user))
                {
                    canGachaAD = false;
                    ADNode.Caption?.Node.SetActive(false);
                    remainADTimeTxt!.Node.SetActive(false);
                    noticeADLockTxt!.Node.SetActive(true);
                    noticeADLockTxt.SetTextData(AdLockedTextID, adGachaOpenLevel);
                }
                else
                {
                    noticeADLockTxt!.Node.SetActive(false);
                    ShowCountDown();
                }

                // Has to follow both branches, because each of them decides canGachaAD: the lock
                // sets it to false, ShowCountDown sets it by the time left.
                ADNode.Interactable = canGachaAD;
                break;
            // Cost types without a case leave all the options hidden.
            case CostType.Dia:
            case CostType.Money:
                ShowPrice(costType, cost, enoughMoney);
                break;
        }
    }

    public void SetGradeInfo(string gradeImg)
    {
        if (packageGradeImg != null)
        {
            packageGradeImg.SpriteName = gradeImg;
        }
    }

    /// <summary>
    /// Only makes the card visible again; its contents change through SetData and RefreshCost.
    /// </summary>
    public override void Refresh() => Node.SetActive(true);

    public override void MakeInvalid() => Node.SetActive(false);

    /// <summary>
    /// Recolours the price against the player's money or diamonds. A card that shows the boxes held keeps its price
    /// hidden: it offers one way to buy, not two.
    /// </summary>
    public override void RefreshCost(UserInfo userInfo)
    {
        if (userInfo == null || invenCount > 0)
        {
            return;
        }

        switch (costType)
        {
            case CostType.Dia:
                // An exact match is enough: a cost of 30 with 30 diamonds is affordable, with 29
                // it is not. The money case below compares the same way.
                ShowPrice(CostType.Dia, cost, cost <= userInfo.GetIntData(IntUserInfoIndex.Diamond));
                // ShowPrice switches only between the money and diamond buttons, so the ad button
                // has to be hidden here.
                ADNode!.Node.SetActive(false);
                break;
            case CostType.Money:
                ShowPrice(CostType.Money, cost, userInfo.GetDoubleData(DoubleUserInfoIndex.Money) >= cost);
                ADNode!.Node.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The box kind decides the path, not the cost type: the gift box goes through the ad first,
    /// the others ask for the purchase directly.
    /// </summary>
    public void OnClickBuy()
    {
        if (owner == null)
        {
            return;
        }

        if (gachaType == GachaType.StoreADMachine)
        {
            // While the ad is locked or cooling down, the click ends here without a message.
            if (canGachaAD)
            {
                MachineBoxAd.Show(owner, rewarded ??= OnRewarded);
            }

            return;
        }

        owner.SendMsgToGameMode(new BuyGachaMachineMsg(gachaType, false, callfrom, false));
    }

    /// <summary>The ad was watched: the gift box is bought.</summary>
    public void OnRewarded() => owner?.SendMsgToGameMode(new BuyGachaMachineMsg(gachaType, false, callfrom, false));

    /// <summary>
    /// The true flag is what sets this message apart from the one OnClickBuy sends: the box is
    /// taken from those held instead of being paid for.
    /// </summary>
    public void OnClickUseInven() => owner?.SendMsgToGameMode(new BuyGachaMachineMsg(gachaType, true, callfrom, false));

    public void OnClickHelp() =>
        owner?.Execute(new OpenAlertWinMsg(HelpTitleTextID, HelpTextID(gachaType), null));

    /// <summary>
    /// The lock depends on the player, not on this card, so while it lasts the money and diamond
    /// cards recolour here each frame and the ad card stands still. Once it is lifted, only an ad
    /// card with no boxes held has work left, and prices wait for a call to RefreshCost.
    /// </summary>
    protected override void Update()
    {
        var user = ScreenContext.Player(owner);
        if (user == null)
        {
            return;
        }

        if (IsAdLocked(user))
        {
            RefreshCost(user);
            return;
        }

        if (costType != CostType.AD || invenCount > 0)
        {
            return;
        }

        // Clamped so that the last frame lands on exactly zero: 0.01 s left minus a 0.016 s frame
        // gives 0, not a negative time.
        if (remainADTimeSec > 0f)
        {
            remainADTimeSec = MathF.Max(remainADTimeSec - Engine.Time.DeltaTime, 0f);
        }

        ShowCountDown();
        // ShowCountDown has just updated canGachaAD, so the button opens in the same frame in
        // which the wait runs out.
        ADNode!.Interactable = canGachaAD;
    }

    /// <summary>
    /// Both conditions must hold for a lock. With a required level of 20, factory level 19 and no
    /// sell-offs is locked; level 20, or level 19 after one sell-off, is open.
    /// </summary>
    private bool IsAdLocked(UserInfo user) =>
        user.GetSelectedWorldFactoryLevel() < adGachaOpenLevel && user.GetIntData(IntUserInfoIndex.SellOffCount) <= 0;

    /// <summary>
    /// Derives canGachaAD from the time left and swaps the countdown and the caption to match. It
    /// knows nothing of the unlock level, so callers check IsAdLocked first.
    /// </summary>
    private void ShowCountDown()
    {
        if (remainADTimeSec > 0f)
        {
            canGachaAD = false;
            ADNode!.Caption?.Node.SetActive(false);
            remainADTimeTxt!.Node.SetActive(true);
            // The text changes once a second; formatting it only then keeps the frame free of allocations.
            int second = StringUtils.CountdownSeconds(remainADTimeSec);
            if (second != shownSecond)
            {
                shownSecond = second;
                remainADTimeTxt.Text = StringUtils.GetTimeStringbySecondsMMSS(second);
            }
        }
        else
        {
            canGachaAD = true;
            // Forgetting the last second makes the next wait write its text even if it starts on
            // the same number.
            shownSecond = -1;
            remainADTimeTxt!.Node.SetActive(false);
            ADNode!.Caption?.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Diamonds use the diamond button, any other type the money button. One set of remembered
    /// values serves both, so the type is compared too: a switch from 30 money to 30 diamonds must
    /// still fill the other button.
    /// </summary>
    private void ShowPrice(CostType type, double price, bool enough)
    {
        var button = type == CostType.Dia ? diamondNode! : moneyNode!;
        (type == CostType.Dia ? moneyNode! : diamondNode!).Node.SetActive(false);
        button.Node.SetActive(true);
        // Re-set only on a change: the locked ad box recolours every card each frame.
        if (price != shownCost || enough != shownEnough || type != shownType)
        {
            shownCost = price;
            shownEnough = enough;
            shownType = type;
            button.SetCost(type, price, enough, MoneyForm.Compact);
        }
    }

    private void HideOptions()
    {
        moneyNode?.Node.SetActive(false);
        diamondNode?.Node.SetActive(false);
        ADNode?.Node.SetActive(false);
        InvenNode?.Node.SetActive(false);
    }
}
