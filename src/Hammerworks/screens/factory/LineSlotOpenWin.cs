using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The slot-opening popup: the next slot's price and a message that says whether the player can pay it, both
/// following the money while the popup is open; OK buys the slot.
/// </summary>
public sealed partial class LineSlotOpenWin : WindowBase, ILineSlotOpenWindow, IRefreshableWindow
{
    public const string MessageTextID = "Slot_Expansion_Win_Message";
    public const string UnavailableTextID = "Slot_Expansion_Win_Unavailable_Message";

    private int factoryIndex;
    private int slotIndex;
    private double cost;

    internal UiText? descTxt;
    internal UiLabel? costTxt;
    internal UiButton? okBtn;

    public int FactoryIndex => factoryIndex;

    public int SlotIndex => slotIndex;

    public double Cost => cost;

    public string DescTextID => descTxt?.TextId ?? string.Empty;

    public string CostText => costTxt?.Text ?? string.Empty;

    public Hammerworks.Engine.Rendering.Color CostColor => costTxt?.Color ?? Hammerworks.Core.Ui.Kit.UiTheme.Untinted;

    public void SetData(int line, int slot, double price)
    {
        factoryIndex = line;
        slotIndex = slot;
        cost = price;
        Refresh();
    }

    public void Refresh()
    {
        var user = owner?.GetUserInfo();
        if (user == null)
        {
            return;
        }

        bool affordable = user.GetDoubleData(DoubleUserInfoIndex.Money) >= cost;
        descTxt?.SetTextData(affordable ? MessageTextID : UnavailableTextID);
        if (costTxt != null)
        {
            costTxt.Color = affordable ? GlobalConstants.MoneyColor : GlobalConstants.NotEnoughMoney;
            costTxt.Text = "$ " + CurrencyConverter.GetCurrencyIntoShortMoneyString(cost, "{0:F2}{1}");
        }
    }

    /// <summary>Buys the slot when the money covers it; the popup closes either way once the purchase was tried.</summary>
    public void OnOK()
    {
        var user = owner?.GetUserInfo();
        if (owner == null || user == null || user.GetDoubleData(DoubleUserInfoIndex.Money) < cost)
        {
            return;
        }

        // The purchase opens the slot first and pays only when it did open.
        if (owner.GetOwner() is Hammerworks.Simulation.Mode.GameModeMain mode && SlotPurchase.TryBuy(mode, factoryIndex, slotIndex))
        {
            owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.SlotOpened));
        }

        owner.Execute(new CloseWindowMsg(id));
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
