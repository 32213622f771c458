/*
 * Runs a popup with two pages, one per piggy bank, that share the frame, the title and the footer.
 * SetData is the entry point: it selects the page, has getProgress count the levels, and stores
 * the filling and the sum that the buy handlers use afterwards without counting again. The money
 * button pays out through a command sent from here, while the diamond button sends a shop purchase
 * whose sum SetData has already put on hold. Update animates the pig of the open page from the
 * flags SetData left. The per-page arrays are indexed by the PiggyBankType value.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// The money and diamond piggy banks of the world map. Both fill with the levels raised in the selected world
/// factory since their last payout; from half full the money bank pays its sum for a few diamonds and the diamond
/// bank pays its sum as a shop product.
/// </summary>
public sealed class PiggyBankWin : WindowBase, IPiggyBankWindow
{
    public const string MoneyTitleTextID = "Money_Piggy_Bank_Title";
    public const string DiamondTitleTextID = "Diamond_Piggy_Bank_Title";
    public const string DescTextID = "Piggy_Bank_Win_Message";
    public const string BuyTextID = "Piggy_Bank_Buy";
    public const string CostFormat = "{0}";
    public const string MoneyShopID = "piggybank_money";

    // While the bank fills its pig sways slowly; once full it shakes to be opened.
    public const float X2Period = 1.6f;
    /// <summary>
    /// Time of one full sway, in the unit of the engine's DeltaTime; at 0.35 against 1.6 the full
    /// bank moves about four and a half times as fast.
    /// </summary>
    public const float X3Period = 0.35f;
    /// <summary>
    /// Peak change of the pig's scale: 0.025 sways it between 0.975 and 1.025, and 0.05 between
    /// 0.95 and 1.05.
    /// </summary>
    public const float X2Swell = 0.025f;
    public const float X3Swell = 0.05f;

    /// <summary>
    /// Sizes every per-page array, so the page types must number from 0 up to just below Max.
    /// </summary>
    private const int Pages = (int)PiggyBankType.Max;

    private UiText? titleTxt;
    private readonly Node?[] rootNode = new Node?[Pages];
    private readonly AmountLabel?[] AmountTxt = new AmountLabel?[Pages];
    private readonly UiGauge?[] ProgressImg = new UiGauge?[Pages];
    private readonly UiImage?[] art = new UiImage?[Pages];
    private readonly bool[] X2Tween = new bool[Pages];
    private readonly bool[] X3Tween = new bool[Pages];
    private readonly CostButton?[] costTxt = new CostButton?[Pages];
    private PiggyBankType openType = PiggyBankType.Money;
    /// <summary>
    /// Sum shown on the money page, set by SetData and paid as it stands by ReceiveMoney.
    /// </summary>
    private double money;
    private int diamond;
    /// <summary>
    /// Level total behind the current filling. It travels with either payout message, so it has to
    /// come from the same count as the sum.
    /// </summary>
    private int totalLevel;
    /// <summary>
    /// Kept unclamped: only the gauge limits it to 0..1, while the sums and the CanReceive checks
    /// get the raw value.
    /// </summary>
    private float filling;
    private float swing;

    public PiggyBankType OpenType => openType;

    public double Money => money;

    public int Diamond => diamond;

    public int TotalLevel => totalLevel;

    public float Filling => filling;

    /// <summary>The shown page's buy button takes a tap.</summary>
    public bool BuyInteractable => costTxt[(int)openType]?.Button.Interactable ?? false;

    /// <summary>The shown page's sum and price as the player reads them.</summary>
    public string AmountText => AmountTxt[(int)openType]?.Text ?? string.Empty;

    /// <summary>
    /// Affordability is read back from the label's colour, so it reflects the diamonds held when
    /// SetData last ran, not the present balance.
    /// </summary>
    public (string Text, bool Affordable) CostShown =>
        (costTxt[(int)openType]?.Amount.Text ?? string.Empty, costTxt[(int)openType]?.Amount.Label.Color == UiTheme.EnoughMoney);

    /// <summary>Whether the full-bank animation plays rather than the filling one.</summary>
    public bool FullAnimation => X3Tween[(int)openType];

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<PiggyBankWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: MoneyTitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.titleTxt = frame.Title;
        var body = frame.Body.Node;
        win.Page(body, PiggyBankType.Money, ShopSprites.MoneyPiggyBank, KitIcons.Money);
        win.Page(body, PiggyBankType.Diamond, ShopSprites.DiamondPiggyBank, KitIcons.Diamond);
        var money = frame.AddCostFooter(BuyTextID);
        money.Button.Role = ButtonRole.Primary;
        money.Clicked += win.ReceiveMoney;
        win.costTxt[(int)PiggyBankType.Money] = money;
        // Created after AddCostFooter because it goes into the same footer, which the Footer! read
        // expects to exist. SetData then shows just the open page's button.
        var dia = Kit.CostButton(frame.Footer!.Node, "Diamond", BuyTextID, UiTheme.ButtonLarge);
        dia.Button.Role = ButtonRole.Primary;
        ShopCellLayout.PriceOnly(dia);
        dia.Clicked += win.OnClickBuyDia;
        win.costTxt[(int)PiggyBankType.Diamond] = dia;
        return win.Node;
    }

    /// <summary>
    /// Fills this type's slot in each page array. The buy buttons live in the footer instead, so
    /// Build stores those itself.
    /// </summary>
    private void Page(Node body, PiggyBankType type, string sprite, string icon)
    {
        int i = (int)type;
        var page = Kit.Flex(Kit.Stack(body, type + "Page", UiTheme.SpaceM));
        rootNode[i] = page.Node;
        art[i] = KitIconRow.Add(page.Node, "Pig", sprite, UiTheme.IconLarge * 2.5f);
        Kit.Label(page.Node, "Desc", DescTextID, UiTheme.Body, lines: 3);
        AmountTxt[i] = Kit.Amount(page.Node, "Amount", UiTheme.Heading, icon: icon);
        ProgressImg[i] = Kit.Gauge(page.Node, "Gauge", UiTheme.GaugeFill);
    }

    /// <summary>Shows a page from the levels counted now. Opening the bank always drops the diamond payout it last showed.</summary>
    public void SetData(PiggyBankType openType)
    {
        var user = WindowCommandContext.Player(owner);
        // The range check protects the array indexing below; a rejected call leaves the page, sums
        // and held payout as they were.
        if (owner == null || user == null || openType is < PiggyBankType.Money or >= PiggyBankType.Max)
        {
            return;
        }

        this.openType = openType;
        // Runs before the config check and for both page types, so the money page, or a return for
        // a missing config, does not put a new payout on hold.
        owner.Execute(new DropPiggyBankPayoutMsg());
        for (int p = 0; p < Pages; p++)
        {
            rootNode[p]?.SetActive(p == (int)openType);
            costTxt[p]?.Node.SetActive(p == (int)openType);
        }

        // Also refreshes totalLevel, which the payout message further down needs, so this call
        // must stay ahead of it.
        filling = getProgress(openType);
        int i = (int)openType;
        if (ProgressImg[i] != null)
        {
            ProgressImg[i]!.Value = Math.Clamp(filling, 0f, 1f);
        }

        // Exactly one of the two flags is set: a filling of 0.99 sways slowly, while 1 or 1.3
        // shakes.
        X2Tween[i] = filling < 1f;
        X3Tween[i] = !X2Tween[i];
        // Restarts the sway so that the pig begins at its normal size, whichever period now
        // applies.
        swing = 0f;
        if (costTxt[i] != null)
        {
            // Depends on the filling alone. A player short of diamonds can still tap the money
            // button, and ReceiveMoney turns the tap away.
            costTxt[i]!.Button.Interactable = PiggyBankSums.CanReceive(filling);
        }

        var config = Config();
        // Without the config getProgress has returned 0, so the gauge is empty; title, sum and
        // price keep what they last showed.
        if (config == null)
        {
            return;
        }

        if (openType == PiggyBankType.Money)
        {
            titleTxt?.SetTextData(MoneyTitleTextID);
            int cost = PiggyBankSums.MoneyBankCost(config);
            costTxt[i]?.Amount.SetIcon(KitIcons.Diamond);
            // The colour is only a hint of whether the player holds enough. With a cost of 10,
            // holding 10 counts as affordable and 9 does not.
            costTxt[i]?.Amount.Set(StringUtils.MakeString(CostFormat, cost), UiTheme.AffordColor(user.GetIntData(IntUserInfoIndex.Diamond) >= cost));
            money = PiggyBankSums.MoneySum(config, filling);
            AmountTxt[i]?.Set(StringUtils.MakeString(AmountFormat.Dollar, CurrencyConverter.GetLongMoneyTypeString(money)));
        }
        else
        {
            titleTxt?.SetTextData(DiamondTitleTextID);
            diamond = PiggyBankSums.DiamondSum(config, filling);
            AmountTxt[i]?.Set(StringUtils.MakeString(AmountFormat.Times, diamond));
            // The payout is the sum shown here, from the level counted here.
            owner.Execute(new HoldPiggyBankPayoutMsg(diamond, totalLevel));
            costTxt[i]?.Amount.Set(ShopProductPrices.Get(WindowCommandContext.Tables(owner), ShopProductPrices.DiamondPiggyBankProductID));
        }
    }

    /// <summary>The filling of a page from the selected world factory's level total, which it keeps.</summary>
    public float getProgress(PiggyBankType type)
    {
        // Any missing input yields 0 and leaves totalLevel at its previous count.
        var user = WindowCommandContext.Player(owner);
        var config = Config();
        if (owner == null || user == null || config == null)
        {
            return 0f;
        }

        totalLevel = PiggyBankSums.TotalLevel(user);
        return PiggyBankSums.Filling(user, config, type, totalLevel);
    }

    /// <summary>The money bank's button: its sum for its diamonds, once the player holds them.</summary>
    public void ReceiveMoney()
    {
        var user = WindowCommandContext.Player(owner);
        var config = Config();
        // Tests the filling stored by SetData, the one the shown sum was worked out from.
        if (owner == null || user == null || config == null || !PiggyBankSums.CanReceive(filling))
        {
            return;
        }

        int cost = PiggyBankSums.MoneyBankCost(config);
        // The balance is read again at the tap, since it may have changed since the page was
        // filled; too few diamonds ends the tap with no message.
        if (user.GetIntData(IntUserInfoIndex.Diamond) < cost)
        {
            return;
        }

        // Pays the sum as shown and passes the level total it was counted from, rather than
        // recounting either.
        owner.Execute(new ReceiveMoneyPiggyBankMsg(cost, money, totalLevel));
        owner.Execute(new OpenAlertWinMsg(InAppPuchaseSuccessMsg.PurchaseTitleTextID, InAppPuchaseSuccessMsg.PurchaseMessageTextID, null));
        var plugins = WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("shop_id", MoneyShopID));
            parameters.Add(AnalyticsParameter.Of("count", "1"));
            parameters.Add(AnalyticsParameter.Of("used_quan", cost));
            parameters.Add(AnalyticsParameter.Of("reward_type", "0"));
            parameters.Add(AnalyticsParameter.Of("reward_quan", money.ToString(CultureInfo.InvariantCulture)));
            plugins.LogEvent(BuyShopProductMsg.AnalyticsEvent, parameters);
        }

        // Cleared only after the payout command and the analytics entry have read it.
        money = 0d;
        owner.Execute(new CloseWindowMsg(id));
    }

    /// <summary>The diamond bank's button: a shop product, paid out by the purchase command.</summary>
    public void OnClickBuyDia()
    {
        if (PiggyBankSums.CanReceive(filling))
        {
            // The message carries just the product id and price; the sum is the one SetData handed
            // over in HoldPiggyBankPayoutMsg. The price comes from the same lookup as the one on
            // the button.
            owner?.SendMsgToGameMode(new InAppPuchaseSuccessMsg(ShopProductPrices.DiamondPiggyBankProductID,
                ShopProductPrices.Get(WindowCommandContext.Tables(owner), ShopProductPrices.DiamondPiggyBankProductID)));
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    protected override void Update()
    {
        base.Update();
        int i = (int)openType;
        var pig = art[i];
        if (pig == null)
        {
            return;
        }

        float period = X3Tween[i] ? X3Period : X2Period;
        // The remainder keeps swing within one period, so it does not grow while the window stays
        // open and the wave runs on without a jump.
        swing = (swing + Engine.Time.DeltaTime) % period;
        // One period is one full sine turn. For a full bank, swing 0.0875 is a quarter of 0.35,
        // the wave is 1 and the scale peaks at 1.05.
        float wave = MathF.Sin(swing / period * MathF.Tau);
        float scale = 1f + (X3Tween[i] ? X3Swell : X2Swell) * wave;
        pig.Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// Looked up anew on each call and null when the table cannot be had, so callers check it
    /// before working out sums.
    /// </summary>
    private ConfigCommonTable? Config() => WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
}
