/*
 * Holds fixed values that other code compares with, stores or looks up by text, together with
 * stateless functions that turn a grade, kind or count into a sprite name, text key or effect
 * name. Grade lookups go through ByGrade, which indexes a private name table and returns the
 * caller's fallback when the grade is outside it. The other lookups are switches whose last arm
 * answers unlisted input, so a bad value gives a default result instead of an exception.
 * GetFactoryNameKey and GetCoinDungeonCoinVFX build their text from numbers. Nothing changes after
 * static initialisation, so no call order is needed.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Util;

/// <summary>
/// The game's shared numbers, sentinels, preference keys, colours, template and sprite names, and the small lookups from
/// a grade or kind to a sprite name or text key. Read-only; several names keep the game's own spellings because saved
/// data, templates and text keys are addressed by them.
/// </summary>
public static class GlobalConstants
{
    // Indexes and sentinels.
    public const int GlobalIndex = 2147483646;
    public const int InvalidIndex = -1;
    public const long InvalidLongIndex = -1;
    /// <summary>
    /// A whole number that double holds exactly, so comparing with == is reliable as long as the
    /// value was assigned and not calculated.
    /// </summary>
    public const double InvalidDoubleIndex = -1.0;
    public const float InvalidValue = -1.0f;
    /// <summary>
    /// Positive infinity is larger than every finite time and stays infinite when finite frame
    /// times are subtracted. Unlike NaN it equals itself, so == finds it.
    /// </summary>
    public const float InvalidTimeSec = float.PositiveInfinity;
    /// <summary>
    /// The sentinels from here to LockedQuestID reuse -1 and -2 with different meanings: -1 is both
    /// an unmounted machine and a waiting quest, -2 both unopened and a locked quest. A bare number
    /// can only be read together with the field it came from.
    /// </summary>
    public const int UnmountMachineID = -1;
    public const int Unopen = -2;
    public const int WaitQuestID = -1;
    public const int LockedQuestID = -2;
    public const int FactoryMachineStartIndex = 0;

    // Counts, limits and level steps.
    public const int MaxMainMenuHUDButtonNum = 5;
    public const int LevelupStep1 = 1;
    public const int LevelupStep2 = 5;
    public const int LevelupStep3 = 25;
    public const int ProductMaxOrder = 6;
    /// <summary>
    /// Same limit as ProductMaxOrder under a second name. The two are separate constants, so a
    /// change to one has to be repeated in the other.
    /// </summary>
    public const int MaxProductOrder = 6;
    public const int MaxTransporterNum = 3;
    public const int MaxSlotNum = 5;
    public const int MaxFactoryNum = 4;
    public const int MaxWorldFactoryNum = 12;
    /// <summary>
    /// Matches the five entries in each grade table below, but nothing ties them together: ByGrade
    /// goes by the table's length. A sixth grade needs a new entry in each table as well as a new
    /// number here.
    /// </summary>
    public const int MaxMachineGrade = 5;
    public const int LabItemMaxView = 4;
    public const int MaxManagerNum = 99;
    public const int MaxQuestNum = 3;
    public const int MaxDailyRewardNum = 7;
    public const int MaxADWaitCount = 10;
    public const int SupplyMachineMaxAmountFactor = 25;
    /// <summary>
    /// Fields marked static readonly are read at run time, while const values are copied into the
    /// code that uses them. These therefore cannot serve as case labels, attribute arguments or
    /// default parameter values.
    /// </summary>
    public static readonly int FactoryCheckPointNum = 100;
    public static readonly int SlotCheckPointNum = 25;
    public static readonly int SupplyMachineCheckPointNum = 25;
    public static readonly int WorldOpenLevel = 100;
    public static readonly int MaxAchievementOrder = 15;
    public static readonly int MinManagerCount = 3;
    public static readonly int MinMachineCount = 4;
    public static readonly int MaxTutorialMissionNum = 4;
    public const int TutorialMissionSlotNodeIndex = 1;
    public const int TutorialMissionSupplyNodeIndex = 2;
    public const int TutorialMissionManagerNodeIndex = 3;

    // World-map sites from 1000 up are special sites, not factories.
    public const int WorldSpecialSlotStartIndex = 1000;
    /// <summary>
    /// Equal to WorldSpecialSlotStartIndex, so a range test for special sites must use &gt;= or it
    /// would miss the dungeon.
    /// </summary>
    public const int WorldSpecialSlotDungeon = 1000;
    public const int WorldSpecialSlotMoneyBank = 1001;
    public const int WorldSpecialSlotDiaBank = 1002;

    // Times, speeds and factors.
    public const float RandomAddTimeSec = 11.0f;
    public const float DefaultMachineSpeed = 1.0f;
    public const float DefaultSupplyMachineSpeed = 1.0f;
    public const int DefaultMachineDuration = 10;
    public const float DefaultMachineColliderTime = 0.1f;
    public const float BoostButtonLifetime = 30.0f;
    public const float SaveInterval = 2.0f;
    public const float SupplyMachineSpeedFactor = 0.1f;
    public const float ButtonPressTime = 0.21f;
    public const float ButtonPressMinTime = 0.03f;
    public const float MinLoadingWindowLifeTime = 1.0f;
    public const float HammerOffset = 35.0f;
    public const float tutorialSkipDelay = 1.0f;
    public const int WaitCloudDataLoadingTime = 20;
    public const float CloudSaveTryLimitTime = 10.0f;
    public const float CloudLoadTryLimitTime = 10.0f;
    public static readonly float ManagerMoveMinDistance = 10f;
    public static readonly float DefaultFactorValue_0 = 0f;
    public static readonly float DefaultFactorValue_1 = 1f;
    public static readonly float DefaultADMoneyBalanceFactor = 0.2465969f;

    // Layout and text sizes.
    public const float ManagerPositionOffsetX = 33.0f;
    public const float ManagerPositionOffsetY = -43.0f;
    // One line screen per view: the lines (and their world-space screens) stand this far apart, the width of a
    // line's background, so the factory reads as one hall when the camera scrolls.
    public const float ProductlineWidth = 720.0f;
    public const float ProductlineWinPos = 2450.0f;
    public static readonly int DefaultProductHPFontSize = 20;
    public static readonly int SpecialProductHPFontSize = 35;

    // Punch tweens.
    public static readonly Vector3 PunchEffectUpgrade = new(0.25f, 0.25f, 0f);
    public static readonly float PunchEffectUpgradeTime = 0.15f;
    public static readonly Vector3 PunchEffectUpgrade1 = new(0.35f, 0.35f, 0f);
    public static readonly Vector3 PunchEffectUpgrade2 = new(0.15f, 0.15f, 0f);
    public static readonly float PunchEffectUpgradeTime1 = 0.4f;

    // Colours.
    public static readonly Color NotEnoughMoney = new(1f, 0f, 0f, 1f);
    public static readonly Color EnoughMoney = new(1f, 1f, 1f, 1f);
    public static readonly Color MoneyColor = new(0f, 0.8962264f, 0.09365506f, 1f);
    public static readonly Color ButtonGrey = new(0.3f, 0.3f, 0.3f, 1f);
    public static readonly Color ButtonDiaBlueColor = new(0.0745f, 0.3372f, 0.5803f, 1f);
    public static readonly Color ButtonColorDarkChoco = new(0.298f, 0.1764f, 0.1411f, 1f);
    public static readonly Color CurrentWorldFactoryIndexColor = new(0.2705882f, 0.972549f, 0.0627451f, 1f);
    public static readonly Color DiffWorldFactoryIndexColor = new(1f, 0.5490196f, 0.1137255f, 1f);

    // Preference and stored-state keys.
    public const string Saver = "s2";
    /// <summary>
    /// These texts are the keys themselves. Changing one leaves whatever was stored under the old
    /// text unread, as if the player had never set it.
    /// </summary>
    public static readonly string GameAgreement = "GAMT";
    public static readonly string PersonalInfoAgreement = "PSMT";
    public static readonly string PushAgreement = "PUSMT";
    public static readonly string NightPushAgreement = "NPUSMT";
    public static readonly string BGMOff = "BGMOff";
    public static readonly string SFXOff = "SFXOff";

    // Join kinds have no 3.
    public static readonly int ChallangeJoinFree = 0;
    public static readonly int ChallangeJoinDia = 1;
    public static readonly int ChallangeJoinAD = 2;
    public static readonly int ChallangeJoinRetryAD = 4;
    /// <summary>
    /// The same numbers as the challenge set, including the gap at 3, so a join kind alone does not
    /// tell which of the two modes it belongs to.
    /// </summary>
    public static readonly int CoinDungeonJoinFree = 0;
    public static readonly int CoinDungeonJoinDia = 1;
    public static readonly int CoinDungeonJoinAD = 2;
    public static readonly int CoinDungeonJoinRetryAD = 4;
    /// <summary>
    /// Counted from 1, so an int left at its default of 0 matches neither origin.
    /// </summary>
    public static readonly int FromShop = 1;
    public static readonly int FromRecruiteWin = 2;

    // Stored per feature: None = locked, Ing = unlocked but not yet shown, Finish = shown.
    public static readonly int ContentUnlockStatusNone = 0;
    /// <summary>
    /// The number itself is what gets stored, so renumbering these would change the meaning of
    /// existing saves.
    /// </summary>
    public static readonly int ContentUnlockStatusIng = 1;
    public static readonly int ContentUnlockStatusFinish = 2;

    // Other names.
    public const string AnimKeyMachineDurability = "Durability";
    public const string LayerRawMaterial = "Product";
    public const string MachineAtkNodeToken = "ATKNODE";
    public const string InvalidPrice = "Loading...";
    /// <summary>
    /// A prefix, as the closing underscore shows: a suffix must be added before it can be looked
    /// up.
    /// </summary>
    public const string ProductNameTextIDs = "Product_Group_Name_";
    public static readonly string EmptyManagerIcon = "Manager_Icon_Black";
    public static readonly string DisableDiaButtonSpriteName = "btn_gray";
    public static readonly string EnableDiaButtonSpriteName = "btn_blue";
    public static readonly string ADEnableDiaButtonSpriteName = "btn_orange";
    public const string PackageMaterialCardBgName = "package_doughnut_card_Bg";
    public const string PackageMaterialCardMainBgName = "package_doughnut_card";
    public const string DiaBankPID0 = "hw2_aos_diamond_piggy_0";

    // Templates and effects addressed by name.
    public const string VFXOpenSlotName = "FX_BlockDust";
    /// <summary>
    /// Prefixes vary between FX_ and Fx_ from here on. The names are matched as text, so keep the
    /// case of each one as it stands.
    /// </summary>
    public const string VFXHammering = "FX_Hammering";
    public const string VFXHammeringMachine = "Fx_HammeringMachine";
    public const string VFXHammer = "FX_NormalHammer";
    public const string VFXHammerFlip = "FX_NormalHammerFlip";
    public const string VFXSuperHammering0 = "FX_SuperHammering_0";
    public const string VFXSuperHammer0 = "FX_SuperHammer_0";
    public const string VFXWorldFactoryWin = "FX_FactoryWin";
    public const string VFXChallengeHammering = "Fx_Challenge_Hammer";
    /// <summary>
    /// Shares its effect with VFXChallengeHammering. Replacing that effect for one feature means
    /// changing only that feature's constant.
    /// </summary>
    public const string VFXMoneyBoostHammering = "Fx_Challenge_Hammer";
    public const string VFXEarningProfit = "Fx_Earning_Profit";
    public static readonly string VFXCostType0 = "Fx_Special_Product_0";
    public static readonly string VFXCostType1 = "Fx_Special_Product_1";
    public static readonly string VFXCostType2 = "Fx_Special_Product_2";
    public const string ManagerPrefabName = "Manager";
    public const string ManagerProjectilePrefabName = "Projectile_Manager_0";
    public const string ManagerProjectileHittedPrefabName = "Fx_ManagerHit";
    public const string CoinDungeonVFX1 = "FX_Product_Destroy_1";
    public const string CoinDungeonVFX2 = "FX_Product_Destroy_2";

    // The coin effect the coin dungeon asks for is built by GetCoinDungeonCoinVFX; this name is that form for
    // dungeon type 1 and product 0, so the effect registered under it is the one the dungeon finds.
    public const string CoinDungeonVFXCoin1 = "FX_Hammering_Coin1_0";
    public static readonly string SpecialProduct0PrefabName = "Product_Special_0";

    /// <summary>
    /// CoinDungeonVFXCoin1 spells this prefix out in full, so both must change together or the
    /// built name for type 1, product 0 no longer equals it.
    /// </summary>
    private const string CoinVFXPrefix = "FX_Hammering_Coin";

    /// <summary>
    /// In this and the following tables the position is the numeric grade, so order matters. The
    /// sprite numbers start at 1, which puts "icon_grade1" at grade 0 and "icon_grade5" at grade 4.
    /// </summary>
    private static readonly string[] GradeIconNames = { "icon_grade1", "icon_grade2", "icon_grade3", "icon_grade4", "icon_grade5" };
    private static readonly string[] GradeBGNames = { "box_grade1", "box_grade2", "box_grade3", "box_grade4", "box_grade5" };
    /// <summary>
    /// The repeated last name is needed: with four entries, grade 4 would fail the length test in
    /// ByGrade and get "box_r5" instead of the top background.
    /// </summary>
    private static readonly string[] GachaBGNames = { "package_bg1", "package_bg2", "package_bg3", "package_bg4", "package_bg4" };

    private static readonly string[] GachaGradeImages =
        { "package_grade1", "package_grade2", "package_grade3", "package_grade4", "package_grade4" };

    /// <summary>
    /// Unlike the two gacha tables above, grade 4 has an image of its own here.
    /// </summary>
    private static readonly string[] GachaRewardCardImages =
        { "package_grade1_card", "package_grade2_card", "package_grade3_card", "package_grade4_card", "package_grade5_card" };

    /// <summary>
    /// Text keys count from 0, so here the number in the name equals the grade, unlike in the
    /// sprite tables.
    /// </summary>
    private static readonly string[] GradeStringIDs =
        { "Machine_Grade_0", "Machine_Grade_1", "Machine_Grade_2", "Machine_Grade_3", "Machine_Grade_4" };

    /// <summary>
    /// Grade 0 breaks the naming pattern of the others, so these names cannot be built from the
    /// grade number.
    /// </summary>
    private static readonly string[] MachineCardBGNames = { "box_bg4", "box_grade2_Bg", "box_grade3_Bg", "box_grade4_Bg", "box_grade5_Bg" };

    /// <summary>
    /// Fallback for the grade backgrounds and gacha images. It is a visible sprite name, so an
    /// out-of-range grade there does not produce empty text.
    /// </summary>
    private const string OtherGradeBG = "box_r5";

    /// <summary>
    /// Empty text for a grade outside the table, so the caller has to cope with having no icon.
    /// </summary>
    public static string GetGradeIconName(MachineGrade grade) => ByGrade(GradeIconNames, grade, string.Empty);

    public static string GetGradeBGName(MachineGrade grade) => ByGrade(GradeBGNames, grade, OtherGradeBG);

    /// <summary>Grades 3 and 4 share the top background.</summary>
    public static string GetGachaBGGrade(MachineGrade grade) => ByGrade(GachaBGNames, grade, OtherGradeBG);

    /// <summary>Grades 3 and 4 share the top image.</summary>
    public static string GetGachaGradeImage(MachineGrade grade) => ByGrade(GachaGradeImages, grade, OtherGradeBG);

    public static string GetGachaRewardCardGradeImage(MachineGrade grade) => ByGrade(GachaRewardCardImages, grade, OtherGradeBG);

    public static string GetGradeSringID(MachineGrade grade) => ByGrade(GradeStringIDs, grade, string.Empty);

    /// <summary>
    /// Uses its own fallback sprite instead of OtherGradeBG.
    /// </summary>
    public static string GetGradeMachineCardBGName(MachineGrade grade) => ByGrade(MachineCardBGNames, grade, "box_bg6");

    /// <summary>
    /// Reads the same table as GetGradeBGName and differs only outside it: grade 5 gives empty text
    /// here and "box_r5" there.
    /// </summary>
    public static string GetGradeMachineMountCardBGName(MachineGrade grade) => ByGrade(GradeBGNames, grade, string.Empty);

    /// <summary>World-site status: 0 own site, 1 rival site.</summary>
    public static string GetWorldTagImgName(int statusIndex) => statusIndex switch
    {
        0 => "ui_sign_Gadget",
        1 => "ui_sign_Enemy",
        _ => string.Empty,
    };

    /// <summary>
    /// Kinds without an arm give empty text, so a new cost kind shows no icon until it is added
    /// here. The money, gem and doughnut sprites also appear in GetRewardTypeIconName, and a
    /// renamed sprite must be changed in both.
    /// </summary>
    public static string GetCostTypeIconName(CostType costType) => costType switch
    {
        CostType.Money => "icon_salary",
        CostType.Dia => "icon_gem",
        CostType.MachineMaterial => "icon_doughnut",
        _ => string.Empty,
    };

    /// <summary>
    /// The four box rewards share one icon, so the icon alone does not tell them apart.
    /// </summary>
    public static string GetRewardTypeIconName(RewardType rewardType) => rewardType switch
    {
        RewardType.Diamond => "icon_gem",
        RewardType.TuningMaterial => "icon_doughnut",
        RewardType.BoxGeneral or RewardType.BoxAdvanced or RewardType.BoxSuper or RewardType.BoxLevelGacha => "icon_gizmly",
        RewardType.Credit => "icon_goldbar",
        RewardType.Money => "icon_salary",
        _ => string.Empty,
    };

    /// <summary>The player-state value that holds a boost's remaining time; <c>None</c> for events without one.</summary>
    public static FloatUserInfoIndex GetUserInfoIndexByGameEvent(GameEvent gameEvent) => gameEvent switch
    {
        GameEvent.PowerBoost => FloatUserInfoIndex.PowerBoostRemainTime,
        GameEvent.MoneyBoost => FloatUserInfoIndex.MoneyBoostRemainTime,
        GameEvent.SupplyBoost => FloatUserInfoIndex.SupplyBoostRemainTime,
        _ => FloatUserInfoIndex.None,
    };

    /// <summary>
    /// Three lab grades are spread over the five box sprites: 0, 1 and 2 give box 1, 3 and 5. The
    /// last arm also takes negative grades and those above 2.
    /// </summary>
    public static string GetLabItemBG(int grade) => grade switch
    {
        2 => "box_grade5",
        1 => "box_grade3",
        _ => "box_grade1",
    };

    /// <summary>
    /// Falls back to grade 0 just as GetLabItemBG does, so an unexpected grade such as 7 still gets
    /// a matching pair, "box_grade1" and "Buff_Grade_0".
    /// </summary>
    public static string GetLabItemGradeTextID(int grade) => grade switch
    {
        2 => "Buff_Grade_2",
        1 => "Buff_Grade_1",
        _ => "Buff_Grade_0",
    };

    /// <summary>
    /// Each key is tied to the enum member by name and not by its numeric value, so reordering
    /// CoinBuffID does not shift the texts.
    /// </summary>
    public static string GetLabItemNameTextID(CoinBuffID buffID) => buffID switch
    {
        CoinBuffID.ProductSellingPrice => "Buff_Name_0",
        CoinBuffID.IdleCash => "Buff_Name_1",
        CoinBuffID.SlotLevelUpCost => "Buff_Name_2",
        CoinBuffID.SupplyMachineLevelUpCost => "Buff_Name_3",
        CoinBuffID.FactoryLevelUpCost => "Buff_Name_4",
        _ => string.Empty,
    };

    /// <summary>
    /// The count goes into the key unchecked: 3 gives "Factory_Name_3". The caller must pass a
    /// count for which a text exists.
    /// </summary>
    public static string GetFactoryNameKey(int selloffCount) => StringUtils.MakeString("{0}{1}", "Factory_Name_", selloffCount);

    /// <summary>
    /// Only 2, 4 and 8 have a balloon. Any other factor, 1 included, gives empty text.
    /// </summary>
    public static string GetMultiplyIconName(int multiply) => multiply switch
    {
        2 => "box_speechballoon_x2",
        4 => "box_speechballoon_x4",
        8 => "box_speechballoon_x8",
        _ => string.Empty,
    };

    /// <summary>
    /// The coin effect of a coin-dungeon product: "FX_Hammering_Coin" + the dungeon type + "_" + the last digit of the
    /// product template name. A missing name, or one that does not end in a digit, has no effect (empty text).
    /// </summary>
    public static string GetCoinDungeonCoinVFX(int dungeonType, string? productPrefabName)
    {
        // Must come before the last character is read, because indexing from the end of an empty
        // string throws.
        if (string.IsNullOrEmpty(productPrefabName))
            return string.Empty;
        // Only the final character counts, so names ending in 3 and in 13 lead to the same effect.
        var last = productPrefabName[^1];
        // Tests the plain range '0' to '9' and not char.IsDigit, which also accepts digits of
        // other scripts. The subtraction below is only right for this range.
        if (last is < '0' or > '9')
            return string.Empty;
        // Subtracting '0' turns the character into an int from 0 to 9. Dungeon type 2 with a name
        // ending in "_3" gives "FX_Hammering_Coin2_3", while type 1 with a final 0 gives the text
        // of CoinDungeonVFXCoin1.
        return StringUtils.MakeString("{0}{1}_{2}", CoinVFXPrefix, dungeonType, last - '0');
    }

    // Grades are tested as unsigned, so negative grades fall to the fallback with the too-large ones.
    private static string ByGrade(string[] names, MachineGrade grade, string fallback)
    {
        // A grade of -1 becomes 4294967295, far beyond any table. This relies on unchecked
        // conversion, the C# default; in a checked context the cast would throw for negative
        // grades.
        var index = (uint)(int)grade;
        // One comparison guards both ends. With five names, grade 4 gives the last entry, and 5 or
        // -1 gives the fallback.
        return index < (uint)names.Length ? names[index] : fallback;
    }
}
