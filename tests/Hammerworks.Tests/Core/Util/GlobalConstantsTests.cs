/*
 * Pins the lookups in GlobalConstants that turn grades, reward and cost types, events, buffs and
 * small integers into asset names, text keys or player data indexes. Each theory mixes known keys
 * with some outside the known set, because the fallback differs between lookups: some return an
 * empty string, others a default name. The expected strings are exact, so renaming an asset or key
 * means changing the lookup and its row here together.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Tests.Core.Util;

public class GlobalConstantsTests
{
    /// <summary>
    /// Grades 0 to 4 are the known ones; -1, 5 and short.MinValue all take the same fallbacks.
    /// Image names count from one while the text key counts from zero, so grade 0 pairs
    /// "icon_grade1" with "Machine_Grade_0". The pattern has exceptions to preserve: grade 4 shares
    /// the gacha background and image of grade 3 but has its own reward card, and the card
    /// background of grade 0 is "box_bg4".
    /// </summary>
    [Theory]
    [InlineData(-1, "", "box_r5", "box_r5", "box_r5", "box_r5", "", "box_bg6", "")]
    [InlineData(0, "icon_grade1", "box_grade1", "package_bg1", "package_grade1", "package_grade1_card", "Machine_Grade_0", "box_bg4", "box_grade1")]
    [InlineData(1, "icon_grade2", "box_grade2", "package_bg2", "package_grade2", "package_grade2_card", "Machine_Grade_1", "box_grade2_Bg", "box_grade2")]
    [InlineData(3, "icon_grade4", "box_grade4", "package_bg4", "package_grade4", "package_grade4_card", "Machine_Grade_3", "box_grade4_Bg", "box_grade4")]
    [InlineData(4, "icon_grade5", "box_grade5", "package_bg4", "package_grade4", "package_grade5_card", "Machine_Grade_4", "box_grade5_Bg", "box_grade5")]
    [InlineData(5, "", "box_r5", "box_r5", "box_r5", "box_r5", "", "box_bg6", "")]
    [InlineData(short.MinValue, "", "box_r5", "box_r5", "box_r5", "box_r5", "", "box_bg6", "")]
    public void Grade_lookups(
        short grade, string icon, string bg, string gachaBg, string gachaImage, string rewardCard, string textId, string cardBg, string mountBg)
    {
        // C# allows a cast to an enum value that has no name, so out-of-range numbers reach the
        // lookups unchanged.
        var g = (MachineGrade)grade;
        Assert.Equal(icon, GlobalConstants.GetGradeIconName(g));
        Assert.Equal(bg, GlobalConstants.GetGradeBGName(g));
        Assert.Equal(gachaBg, GlobalConstants.GetGachaBGGrade(g));
        Assert.Equal(gachaImage, GlobalConstants.GetGachaGradeImage(g));
        Assert.Equal(rewardCard, GlobalConstants.GetGachaRewardCardGradeImage(g));
        Assert.Equal(textId, GlobalConstants.GetGradeSringID(g));
        Assert.Equal(cardBg, GlobalConstants.GetGradeMachineCardBGName(g));
        Assert.Equal(mountBg, GlobalConstants.GetGradeMachineMountCardBGName(g));
    }

    /// <summary>
    /// The three box types share one icon; Booster and Invalid have none and give an empty string.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, "icon_gem")]
    [InlineData(RewardType.TuningMaterial, "icon_doughnut")]
    [InlineData(RewardType.BoxGeneral, "icon_gizmly")]
    [InlineData(RewardType.BoxSuper, "icon_gizmly")]
    [InlineData(RewardType.BoxLevelGacha, "icon_gizmly")]
    [InlineData(RewardType.Credit, "icon_goldbar")]
    [InlineData(RewardType.Money, "icon_salary")]
    [InlineData(RewardType.Booster, "")]
    [InlineData(RewardType.Invalid, "")]
    public void Reward_icons(RewardType type, string expected)
    {
        Assert.Equal(expected, GlobalConstants.GetRewardTypeIconName(type));
    }

    /// <summary>
    /// One key feeds four unrelated lookups, so a row often hits a known case in one and the
    /// fallback in the others. The lab lookups know 0, 1 and 2, mapped to box grades 1, 3 and 5,
    /// and treat other keys like 0. The world tag and multiplier lookups return an empty string
    /// instead; the multiplier is the number itself, so 4 gives "_x4".
    /// </summary>
    [Theory]
    [InlineData(-1, "box_grade1", "Buff_Grade_0", "", "")]
    [InlineData(0, "box_grade1", "Buff_Grade_0", "ui_sign_Gadget", "")]
    [InlineData(1, "box_grade3", "Buff_Grade_1", "ui_sign_Enemy", "")]
    [InlineData(2, "box_grade5", "Buff_Grade_2", "", "box_speechballoon_x2")]
    [InlineData(3, "box_grade1", "Buff_Grade_0", "", "")]
    [InlineData(4, "box_grade1", "Buff_Grade_0", "", "box_speechballoon_x4")]
    [InlineData(8, "box_grade1", "Buff_Grade_0", "", "box_speechballoon_x8")]
    public void Small_integer_lookups(int key, string labBg, string labGrade, string worldTag, string multiply)
    {
        Assert.Equal(labBg, GlobalConstants.GetLabItemBG(key));
        Assert.Equal(labGrade, GlobalConstants.GetLabItemGradeTextID(key));
        Assert.Equal(worldTag, GlobalConstants.GetWorldTagImgName(key));
        Assert.Equal(multiply, GlobalConstants.GetMultiplyIconName(key));
    }

    /// <summary>
    /// ADMoney is a named cost type, yet it gives an empty string just like None and Invalid.
    /// </summary>
    [Theory]
    [InlineData(CostType.Money, "icon_salary")]
    [InlineData(CostType.Dia, "icon_gem")]
    [InlineData(CostType.MachineMaterial, "icon_doughnut")]
    [InlineData(CostType.ADMoney, "")]
    [InlineData(CostType.None, "")]
    [InlineData(CostType.Invalid, "")]
    public void Cost_icons(CostType type, string expected)
    {
        Assert.Equal(expected, GlobalConstants.GetCostTypeIconName(type));
    }

    /// <summary>
    /// Only the three timed boosts here have a stored remaining time. The other events must give
    /// None, so a caller has to check for it before using the index.
    /// </summary>
    [Theory]
    [InlineData(GameEvent.PowerBoost, FloatUserInfoIndex.PowerBoostRemainTime)]
    [InlineData(GameEvent.MoneyBoost, FloatUserInfoIndex.MoneyBoostRemainTime)]
    [InlineData(GameEvent.SupplyBoost, FloatUserInfoIndex.SupplyBoostRemainTime)]
    [InlineData(GameEvent.SuperHammer_0, FloatUserInfoIndex.None)]
    [InlineData(GameEvent.MoneyDrone, FloatUserInfoIndex.None)]
    [InlineData(GameEvent.Invalid, FloatUserInfoIndex.None)]
    public void Boost_remaining_time_index(GameEvent gameEvent, FloatUserInfoIndex expected)
    {
        Assert.Equal(expected, GlobalConstants.GetUserInfoIndexByGameEvent(gameEvent));
    }

    /// <summary>
    /// None and Max give an empty string rather than a numbered key, so neither end marker is
    /// mistaken for a buff.
    /// </summary>
    [Theory]
    [InlineData(CoinBuffID.None, "")]
    [InlineData(CoinBuffID.ProductSellingPrice, "Buff_Name_0")]
    [InlineData(CoinBuffID.SupplyMachineLevelUpCost, "Buff_Name_3")]
    [InlineData(CoinBuffID.FactoryLevelUpCost, "Buff_Name_4")]
    [InlineData(CoinBuffID.Max, "")]
    public void Lab_buff_names(CoinBuffID buff, string expected)
    {
        Assert.Equal(expected, GlobalConstants.GetLabItemNameTextID(buff));
    }

    /// <summary>
    /// The count is appended as it is, without padding: 11 gives "Factory_Name_11".
    /// </summary>
    [Theory]
    [InlineData(0, "Factory_Name_0")]
    [InlineData(11, "Factory_Name_11")]
    public void Factory_name_key(int selloffCount, string expected)
    {
        Assert.Equal(expected, GlobalConstants.GetFactoryNameKey(selloffCount));
    }

    /// <summary>
    /// The name joins the dungeon type with the number that ends the prefab name: type 2 with
    /// "Product_Coin_7" gives "Coin2_7" after the common prefix. A null or empty name, or one like
    /// "Product_Coin" with no number at its end, gives an empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "Product_Coin_0", "FX_Hammering_Coin1_0")]
    [InlineData(2, "Product_Coin_7", "FX_Hammering_Coin2_7")]
    [InlineData(1, "", "")]
    [InlineData(1, null, "")]
    [InlineData(1, "Product_Coin", "")]
    public void Coin_dungeon_effect_name(int dungeonType, string? productPrefabName, string expected)
    {
        Assert.Equal(expected, GlobalConstants.GetCoinDungeonCoinVFX(dungeonType, productPrefabName));
    }

    [Fact]
    public void The_named_coin_effect_is_the_one_the_dungeon_computes()
    {
        // Ties the constant to the computed name, so a change to the naming pattern in just one of
        // them fails here.
        Assert.Equal(GlobalConstants.CoinDungeonVFXCoin1, GlobalConstants.GetCoinDungeonCoinVFX(1, "Product_Coin_0"));
    }
}
