/*
 * Shows one line's supply machine and sells it levels. SetData stores the line, level and product
 * group, writes the current values and calls RefreshUpgradeStats, which works out gains, price and
 * gauges for the selected number of levels. Changing the toggle runs that second step again on the
 * stored state. An upgrade click goes to the game mode as a message, and the player's slot level
 * is compared before and after to see whether it took effect. At the top level MakeMax replaces
 * the price with a text.
 */
using System.Globalization;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The supply-machine popup: the line's supply machine with its level, supply speed and amount, what 1, 5 or 25
/// levels add and cost (no level is free), and the milestone gauges with a notice.
/// </summary>
public sealed partial class SupplyMachineWin : LevelUpPopupBase, ISupplyMachineWindow
{
    public const string NoticeTextID = "Supply_Machine_Win_Notice";
    public const string SpeedTextID = "Supply_Machine_Speed_Per_Minute";

    private int factoryIndex;
    private int supplierLevel;
    /// <summary>
    /// Kept from SetData because the seconds between two drops depend on the product group, and
    /// RefreshUpgradeStats needs them again.
    /// </summary>
    private int productGroupID;

    internal UiImage? machineImg;
    internal UiLabel? levelTxt;
    internal UiLabel? speedTxt;
    internal UiLabel? speedGainTxt;
    internal UiLabel? amountTxt;
    internal UiLabel? amountGainTxt;
    internal UiText? noticeTxt;

    public int FactoryIndex => factoryIndex;

    public int SupplierLevel => supplierLevel;

    public string LevelText => levelTxt?.Text ?? string.Empty;

    public string SpeedText => speedTxt?.Text ?? string.Empty;

    public string SpeedGainText => speedGainTxt?.Text ?? string.Empty;

    public string AmountGainText => amountGainTxt?.Text ?? string.Empty;

    protected override bool ShowsFreeLevels => false;

    private SupplyMachineLevelUpTable? LevelTable => owner?.GetTable()?.GetTable(TableIndex.SupplyMachineLevelUp) as SupplyMachineLevelUpTable;

    /// <summary>
    /// The three stored values are set before any check, so they change even when a missing table
    /// ends the call early. The popup counts as filled, through settedData, only when both tables
    /// are there.
    /// </summary>
    public void SetData(int line, int level, int productGroup, int selectedToggleIndex, ResourceAllocator? resources)
    {
        supplierLevel = level;
        productGroupID = productGroup;
        factoryIndex = line;
        var levels = LevelTable;
        var machines = owner?.GetTable()?.GetTable(TableIndex.SupplyMachine) as SupplyMachineTable;

        // Without its level table the popup has nothing to show: it does not count the rows of a missing table.
        if (levels == null)
        {
            return;
        }

        // Without the machine table the level table can still tell whether the machine is at its
        // top level, so that much is shown.
        if (machines == null)
        {
            if (level >= levels.GetMax())
            {
                MakeMax();
            }

            return;
        }

        SetToggle(selectedToggleIndex);
        SetText(levelTxt, "Lv. " + level.ToString(CultureInfo.InvariantCulture));
        settedData = true;
        var machine = machines.GetData(line);
        var row = levels.GetData(level);
        if (machine != null && row != null)
        {
            // A machine icon the art does not draw keeps the hopper the template shows.
            if (machineImg != null && Engine.Sprites.Contains(machine.IconName))
            {
                machineImg.SpriteName = machine.IconName;
            }

            SetText(speedTxt, StringUtils.MakeString(LanguageTable.Holder.GetData(SpeedTextID), SupplyPerMinute(row, productGroup).ToString("F1", CultureInfo.InvariantCulture)));
            SetText(amountTxt, row.MaxSupplyCount.ToString(CultureInfo.InvariantCulture));
            RefreshUpgradeStats();
        }
        else if (level >= levels.GetMax())
        {
            MakeMax();
        }
    }

    /// <summary>
    /// Compares the row of the stored level with the row the chosen number of levels further on. It
    /// changes neither the level nor the player's money, so it can be called again at any time.
    /// </summary>
    public void RefreshUpgradeStats()
    {
        var table = LevelTable;
        if (table == null)
        {
            return;
        }

        int m = GetMultiplyValue(toggleIndex);
        var current = table.GetData(supplierLevel);
        var next = table.GetData(supplierLevel + m);
        // At the maximum there is no further row to compare with, which is how the popup normally
        // arrives at MakeMax.
        if (current == null || next == null)
        {
            if (supplierLevel >= table.GetMax())
            {
                MakeMax();
            }

            return;
        }

        int gain = next.MaxSupplyCount - current.MaxSupplyCount;
        // Many levels may leave the maximum count unchanged, so a gain of zero gives an empty
        // label instead of "+0".
        SetText(amountGainTxt, gain <= 0 ? string.Empty : "+" + gain.ToString(CultureInfo.InvariantCulture));
        // The gain is a difference of rates, not of intervals: going from 4 to 3 seconds is 20 -
        // 15, so 5 more per minute.
        SetText(speedGainTxt, "+" + GainNumber(SupplyPerMinute(next, productGroupID) - SupplyPerMinute(current, productGroupID)));
        double cost = GetLevelupCost(factoryIndex, supplierLevel, m);
        SetMoneyPrice(cost, "$ " + ShortNumber(cost));
        // Taken from the current level and used for both gauges, so the present level and the
        // predicted one are measured against the same milestone.
        var checkPoint = table.GetCheckPoint(supplierLevel);
        RefreshGauge(table, levelExpSlider, supplierLevel, checkPoint);
        RefreshGauge(table, levelExpPredictSlider, supplierLevel + m, checkPoint);
        if (checkPoint != null && noticeTxt != null)
        {
            // A milestone without a supply bonus has nothing to announce, so its notice is hidden.
            bool show = checkPoint.BonusSupply > 0;
            noticeTxt.Node.SetActive(show);
            if (show)
            {
                noticeTxt.SetTextData(NoticeTextID, checkPoint.Level, checkPoint.BonusSupply);
            }
        }
    }

    /// <summary>
    /// Products the machine drops per minute at a level (its row's interval for the line's product): the speed a
    /// player reads, which a level raises by a fraction, never a count of levels that would read 0 at level 1.
    /// </summary>
    public static double SupplyPerMinute(SupplyMachineLevelUpTableData row, int productGroup)
    {
        float interval = row.GetProductSpeed(productGroup);
        // An interval of 2 seconds gives 60 / 2 = 30 per minute. Zero, negative and float.MaxValue
        // intervals count as no supply and give 0, which also avoids a division by zero.
        return interval > 0f && interval < float.MaxValue ? 60d / interval : 0d;
    }

    /// <summary>The summed price of the levels that exist on the way: what the supply upgrade charges.</summary>
    public double GetLevelupCost(int line, int level, int multiply)
    {
        var table = LevelTable;
        var calculator = owner?.GetStatCalcaultor();
        if (table == null || calculator == null)
        {
            // With no way to work out a price, the largest number is returned so that the upgrade
            // does not look free.
            return double.MaxValue;
        }

        double sum = 0d;
        // A row holds the price of leaving its level: from level 3 with 5 levels, rows 3 to 7 are
        // summed and level 8 is reached. Missing rows add nothing.
        for (int step = level; step < level + multiply; step++)
        {
            var row = table.GetData(step);
            if (row != null)
            {
                // A negative price counts as 0, so one row cannot make the others cheaper.
                sum += Math.Max(0d, calculator.GetSupplyMachineLevelUpFactor(row.GetMoneyCostForLine(line), row.GetMoneyCostFactorForLine(line)));
            }
        }

        return sum;
    }

    private static void RefreshGauge(SupplyMachineLevelUpTable table, UiImage? gauge, int level, SupplyMachineLevelUpCheckPoint? checkPoint)
    {
        var before = checkPoint == null ? null : table.GetBeforeCheckPoint(level);
        // A gauge needs both ends of its range; without a milestone or one before it, the gauge
        // keeps its last state.
        if (checkPoint != null && before != null)
        {
            SetGauge(gauge, level, checkPoint.Level, before.Level);
        }
    }

    public void MakeMax()
    {
        noticeTxt?.Node.SetActive(false);
        SetCostText(LanguageTable.Holder.GetData("Common_Max_Level"), null, withCoin: false);
    }

    /// <summary>
    /// Changes the number of levels looked at, then recalculates gains, price and predicted gauge
    /// to match.
    /// </summary>
    public override void SetToggleIndex(int index)
    {
        toggleIndex = index;
        RefreshUpgradeStats();
    }

    public override Task Close()
    {
        settedData = false;
        // Tells the game mode to refresh this line's slots, as the upgrade path also does.
        owner?.SendMsgToGameMode(new RefreshProductionLineSlotsToGameModeMsg(factoryIndex));
        SetToggle(0);
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.SupplyMachineWindowClosed));
        return base.Close();
    }

    public override void OnClickUpgrade()
    {
        var user = owner?.GetUserInfo();
        if (owner == null || user == null)
        {
            return;
        }

        int world = user.GetSelectedWorldFactory();
        // The upgrade message returns no result, so the level read here is compared with the level
        // after the send. An equal level means nothing was bought, and the effect, refreshes and
        // tutorial signal are skipped. The message must therefore be handled before the send
        // returns.
        int before = user.GetSupplierSlotLevel(world, factoryIndex);
        owner.SendMsgToGameMode(new SupplyMachineUpgradeMsg(factoryIndex, GetMultiplyValue(toggleIndex)));
        if (user.GetSupplierSlotLevel(world, factoryIndex) == before)
        {
            return;
        }

        owner.Execute(new RefreshSupplyMachineWinUpgradeFactorMsg(factoryIndex, toggleIndex));
        owner.SendMsgToGameMode(new RefreshProductionLineSlotsToGameModeMsg(factoryIndex));
        PlayUpgradeEffect(levelTxt, speedTxt, speedGainTxt, amountTxt, amountGainTxt);
        // Works from supplierLevel, which this method does not set itself; SetData is where that
        // field is written.
        RefreshUpgradeStats();
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.SupplyMachineUpgraded));
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
