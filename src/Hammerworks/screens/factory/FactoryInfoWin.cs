/*
 * Drives the factory level-up popup: present figures, the gain and price for the chosen number of
 * levels, and progress to the next check point. SetData stores the level and fills the present
 * figures, then RefreshUpgradeStats derives the rest from that level and the toggle. Changing the
 * toggle repeats only the second step, while an upgrade sends its command and runs SetData again
 * with the player's new level. At the table's maximum both steps end in MakeMax.
 */
using System.Globalization;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The factory level-up popup: the selected world factory's name and level, its money bonus and hammer power,
/// what 1, 5 or 25 levels add and cost, and the milestone gauges with two notices.
/// </summary>
public sealed partial class FactoryInfoWin : LevelUpPopupBase, IFactoryInfoWindow
{
    public const string Notice1TextID = "Factory_Info_Win_Notice_1";
    public const string Notice2TextID = "Factory_Info_Win_Notice_2";

    /// <summary>
    /// The level given to the last SetData. Gains, price and gauges are computed from it, not from
    /// the player, so SetData must run again after the level changes.
    /// </summary>
    private int factoryLevel;

    internal UiText? factoryNameTxt;
    internal UiLabel? levelTxt;
    internal UiLabel? moneyBonusTxt;
    internal UiLabel? moneyBonusGainTxt;
    internal UiLabel? hammerPowerTxt;
    internal UiLabel? hammerPowerGainTxt;
    internal UiText? notice1Txt;
    internal UiText? notice2Txt;

    public int FactoryLevel => factoryLevel;

    /// <summary>Focus targets of the first-run tutorial: the level-up button and the close button.</summary>
    public Engine.UI.RectTransform? levelupBtnPos => GetUpgradeBtnPos();

    public Engine.UI.RectTransform? GetCloseButtonPos() => GetCloseBtnPos();

    public string LevelText => levelTxt?.Text ?? string.Empty;

    public string MoneyBonusText => moneyBonusTxt?.Text ?? string.Empty;

    public string MoneyBonusGainText => moneyBonusGainTxt?.Text ?? string.Empty;

    public string HammerPowerText => hammerPowerTxt?.Text ?? string.Empty;

    public bool AreNoticesShown => (notice1Txt?.Node.ActiveSelf ?? false) && (notice2Txt?.Node.ActiveSelf ?? false);

    /// <summary>
    /// Looked up at each use; null without an owner or when the table is not of this type, which
    /// callers take as a reason to stop.
    /// </summary>
    private FactoryLevelUpTable? Table => owner?.GetTable()?.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable;

    /// <summary>
    /// Fills the popup for one level. The toggle and level are set before RefreshUpgradeStats at
    /// the end, because the gains and price depend on both. Without the table nothing is changed.
    /// </summary>
    public void SetData(int level, int selectedToggleIndex, ResourceAllocator? resources)
    {
        var table = Table;
        if (table == null)
        {
            return;
        }

        // Filled before the row is looked up, so the popup opens even at the last level (showing "Max").
        SetToggle(selectedToggleIndex);
        factoryLevel = level;
        if (levelTxt != null)
        {
            levelTxt.Text = "Lv. " + level.ToString(CultureInfo.InvariantCulture);
        }

        var user = owner?.GetUserInfo();
        if (user != null)
        {
            factoryNameTxt?.SetTextData(GlobalConstants.GetFactoryNameKey(user.GetSelectedWorldFactory()));
        }

        settedData = true;
        var row = table.GetData(level);
        if (row == null)
        {
            // A level without a row gets no new figures; only at or past the table's maximum does
            // it switch to the maximum display.
            if (level >= table.GetMax())
            {
                MakeMax();
            }

            return;
        }

        SetText(moneyBonusTxt, Percent((float)row.MoneyBonus).ToString(CultureInfo.InvariantCulture) + "%");
        // The rise of a single level is passed along so that the number's precision can suit it.
        SetText(hammerPowerTxt, StatNumber(row.HammerPower, HammerPowerStep(table, level)));
        RefreshUpgradeStats();
    }

    /// <summary>One level's rise of the hammer power from here (into this level at the last one): the figure's precision.</summary>
    private static double HammerPowerStep(FactoryLevelUpTable table, int level)
    {
        var row = table.GetData(level);
        if (row == null)
        {
            return 0d;
        }

        if (table.GetData(level + 1) is { } next)
        {
            return next.HammerPower - row.HammerPower;
        }

        // The last level has no next row, so the step that led into it is used: 40 at the level
        // before and 50 here give 10. With no neighbour on either side the step is 0.
        return table.GetData(level - 1) is { } before ? row.HammerPower - before.HammerPower : 0d;
    }

    /// <summary>A fraction as a whole percentage, computed in single precision and rounded half to even (0.125 gives 12).</summary>
    public static int Percent(float fraction) => (int)MathF.Round(fraction * 100f, MidpointRounding.ToEven);

    /// <summary>
    /// Recomputes what depends on the toggle: gains, price, gauges and notices. It reads the stored
    /// level, so it can run alone when only the toggle changes.
    /// </summary>
    public void RefreshUpgradeStats()
    {
        var table = Table;
        var calculator = owner?.GetStatCalcaultor();
        if (table == null || calculator == null)
        {
            return;
        }

        int m = GetMultiplyValue(toggleIndex);
        var current = table.GetData(factoryLevel);
        var next = table.GetData(factoryLevel + m);
        if (current == null || next == null)
        {
            if (factoryLevel >= table.GetMax())
            {
                MakeMax();
            }

            return;
        }

        // The difference is taken before rounding, so it may not match the two rounded totals.
        // Going from 0.125 to 0.25 shows 12% and 25%, yet the gain is 12%, because 12.5 rounds to
        // the even number.
        SetText(moneyBonusGainTxt, "+" + Percent((float)(next.MoneyBonus - current.MoneyBonus)).ToString(CultureInfo.InvariantCulture) + "%");
        SetText(hammerPowerGainTxt, "+" + GainNumber(next.HammerPower - current.HammerPower));
        double cost = GetLevelupCost(factoryLevel, m);
        // Only the first toggle position gets the free label; a zero total at another position is
        // shown as a price.
        if (cost == 0d && toggleIndex == 0)
        {
            // The free label keeps the colour it had.
            SetCostText(LanguageTable.Holder.GetData("Level_Up_Free"), null, withCoin: false);
        }
        else
        {
            SetMoneyPrice(cost, "$ " + ShortNumber(cost));
        }

        // Both gauges aim at the check point of the present level; the second shows where the
        // chosen number of levels would lead.
        var checkPoint = table.GetCheckPoint(factoryLevel);
        RefreshGauge(table, levelExpSlider, factoryLevel, checkPoint);
        RefreshGauge(table, levelExpPredictSlider, factoryLevel + m, checkPoint);
        if (checkPoint == null)
        {
            return;
        }

        // The notices speak of the check point's bonus, so without a positive rate they are hidden
        // and their texts are not filled.
        bool show = checkPoint.BonusRate > 0d;
        notice1Txt?.Node.SetActive(show);
        notice2Txt?.Node.SetActive(show);
        if (show)
        {
            notice1Txt?.SetTextData(Notice1TextID, checkPoint.Level, (float)Percent((float)checkPoint.BonusRate));
            notice2Txt?.SetTextData(Notice2TextID, checkPoint.Level);
        }
    }

    /// <summary>The summed price of <paramref name="multiply"/> levels from <paramref name="level"/>: what the level-up charges.</summary>
    public double GetLevelupCost(int level, int multiply)
    {
        var table = Table;
        var calculator = owner?.GetStatCalcaultor();
        // With no table or calculator the price is the largest double, so missing data can't pass
        // for a free upgrade. Negative sums are raised to 0.
        return table == null || calculator == null ? double.MaxValue : Math.Max(0d, LevelUpCost.FactoryLevelUp(table, calculator, level, multiply));
    }

    /// <summary>
    /// Leaves the gauge as it was when there is no check point ahead or none before, since the
    /// range needs both ends.
    /// </summary>
    private static void RefreshGauge(FactoryLevelUpTable table, UiImage? gauge, int level, FactorylevelUpCheckPoint? checkPoint)
    {
        var before = checkPoint == null ? null : table.GetBeforeCheckPoint(level);
        if (checkPoint != null && before != null)
        {
            SetGauge(gauge, level, checkPoint.Level, before.Level);
        }
    }

    /// <summary>
    /// Puts the maximum label in place of the price and hides the notices. The present figures and
    /// gains are not touched.
    /// </summary>
    public void MakeMax()
    {
        SetCostText(LanguageTable.Holder.GetData("Common_Max_Level"), null, withCoin: false);
        notice1Txt?.Node.SetActive(false);
        notice2Txt?.Node.SetActive(false);
    }

    public override void SetToggleIndex(int index)
    {
        toggleIndex = index;
        RefreshUpgradeStats();
    }

    /// <summary>
    /// Puts the toggle back to its first position for the next opening, and signals the tutorial
    /// before the base closing runs.
    /// </summary>
    public override Task Close()
    {
        SetToggle(0);
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.FactoryWindowClosed));
        return base.Close();
    }

    /// <summary>
    /// Sends the upgrade, then reads the player's level back. This relies on the command having
    /// been handled by the time the send returns; a handler that worked later would leave the old
    /// level on screen.
    /// </summary>
    public override void OnClickUpgrade()
    {
        var user = owner?.GetUserInfo();
        if (owner == null || user == null)
        {
            return;
        }

        int before = user.GetSelectedWorldFactoryLevel();
        owner.SendMsgToGameMode(new FactoryLevelUpMsg(GetMultiplyValue(toggleIndex)));
        SetData(user.GetSelectedWorldFactoryLevel(), toggleIndex, owner.GetResAllocator());
        // An unchanged level means the upgrade did not take place, so the effect is played only
        // when the level differs.
        if (user.GetSelectedWorldFactoryLevel() != before)
        {
            PlayUpgradeEffect(levelTxt, moneyBonusTxt, hammerPowerTxt, hammerPowerGainTxt, moneyBonusGainTxt);
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
