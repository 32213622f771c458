/*
 * Describes one achievement as fifteen steps, each a condition value, a reward type and a reward
 * amount in columns sharing a number. The three getters turn a step number into the matching
 * column, so callers need not name columns. PostProcess, which AchievementTable runs on each row
 * after loading, derives TypeID from the id and compares its name with the AchievementType text.
 * Until then TypeID has its default value, 0, which is also the value of HAMMER_TAB_COUNT.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One achievement with its fifteen reward steps.</summary>
public sealed class AchievementTableData : ITableData
{
    /// <summary>
    /// Both the table key and the source of TypeID, so it has to agree with the values of
    /// AchievementTypeID.
    /// </summary>
    public int AchievementID { get; set; }
    /// <summary>
    /// Used only to cross-check the id in PostProcess; TypeID is never taken from this text.
    /// </summary>
    public string AchievementType { get; set; } = "";
    /// <summary>
    /// Steps count from 1: GetConditionValue(3) computes 3 - 1 = 2 and returns ConditionValue3,
    /// while step 0 or 16 falls to the default arm.
    /// </summary>
    public double ConditionValue1 { get; set; }
    /// <summary>
    /// The getter answers -1 for a step out of range, which keeps that case apart from a column
    /// holding 0.
    /// </summary>
    public int RewardType1 { get; set; }
    public int RewardAmount1 { get; set; }
    public double ConditionValue2 { get; set; }
    public int RewardType2 { get; set; }
    public int RewardAmount2 { get; set; }
    public double ConditionValue3 { get; set; }
    public int RewardType3 { get; set; }
    public int RewardAmount3 { get; set; }
    public double ConditionValue4 { get; set; }
    public int RewardType4 { get; set; }
    public int RewardAmount4 { get; set; }
    public double ConditionValue5 { get; set; }
    public int RewardType5 { get; set; }
    public int RewardAmount5 { get; set; }
    public double ConditionValue6 { get; set; }
    public int RewardType6 { get; set; }
    public int RewardAmount6 { get; set; }
    public double ConditionValue7 { get; set; }
    public int RewardType7 { get; set; }
    public int RewardAmount7 { get; set; }
    public double ConditionValue8 { get; set; }
    public int RewardType8 { get; set; }
    public int RewardAmount8 { get; set; }
    public double ConditionValue9 { get; set; }
    public int RewardType9 { get; set; }
    public int RewardAmount9 { get; set; }
    public double ConditionValue10 { get; set; }
    public int RewardType10 { get; set; }
    public int RewardAmount10 { get; set; }
    public double ConditionValue11 { get; set; }
    public int RewardType11 { get; set; }
    public int RewardAmount11 { get; set; }
    public double ConditionValue12 { get; set; }
    public int RewardType12 { get; set; }
    public int RewardAmount12 { get; set; }
    public double ConditionValue13 { get; set; }
    public int RewardType13 { get; set; }
    public int RewardAmount13 { get; set; }
    public double ConditionValue14 { get; set; }
    public int RewardType14 { get; set; }
    public int RewardAmount14 { get; set; }
    /// <summary>
    /// Last step. Another one would need three more columns, an arm in each getter and a higher
    /// StepCount.
    /// </summary>
    public double ConditionValue15 { get; set; }
    public int RewardType15 { get; set; }
    public int RewardAmount15 { get; set; }
    public string TextID { get; set; } = "";

    /// <summary>The row's id as an achievement kind, set at load.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public AchievementTypeID TypeID { get; internal set; }

    /// <summary>Number of reward steps every achievement has.</summary>
    public const int StepCount = 15;

    /// <summary>Step 1 to 15; 0 for any other step.</summary>
    public double GetConditionValue(int step) => (step - 1) switch
    {
        0 => ConditionValue1,
        1 => ConditionValue2,
        2 => ConditionValue3,
        3 => ConditionValue4,
        4 => ConditionValue5,
        5 => ConditionValue6,
        6 => ConditionValue7,
        7 => ConditionValue8,
        8 => ConditionValue9,
        9 => ConditionValue10,
        10 => ConditionValue11,
        11 => ConditionValue12,
        12 => ConditionValue13,
        13 => ConditionValue14,
        14 => ConditionValue15,
        _ => 0,
    };

    /// <summary>Step 1 to 15; -1 for any other step.</summary>
    public int GetRewardType(int step) => (step - 1) switch
    {
        0 => RewardType1,
        1 => RewardType2,
        2 => RewardType3,
        3 => RewardType4,
        4 => RewardType5,
        5 => RewardType6,
        6 => RewardType7,
        7 => RewardType8,
        8 => RewardType9,
        9 => RewardType10,
        10 => RewardType11,
        11 => RewardType12,
        12 => RewardType13,
        13 => RewardType14,
        14 => RewardType15,
        _ => -1,
    };

    /// <summary>Step 1 to 15; 0 for any other step.</summary>
    public int GetRewardAmount(int step) => (step - 1) switch
    {
        0 => RewardAmount1,
        1 => RewardAmount2,
        2 => RewardAmount3,
        3 => RewardAmount4,
        4 => RewardAmount5,
        5 => RewardAmount6,
        6 => RewardAmount7,
        7 => RewardAmount8,
        8 => RewardAmount9,
        9 => RewardAmount10,
        10 => RewardAmount11,
        11 => RewardAmount12,
        12 => RewardAmount13,
        13 => RewardAmount14,
        14 => RewardAmount15,
        _ => 0,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
        // The id alone decides the kind: 9 becomes ACCUMED_MONEY_AMOUNT whatever the text column
        // says.
        TypeID = (AchievementTypeID)(short)AchievementID;
        var name = TableLog.EnumName(TypeID);
        // A mismatch is only logged and the row stays in use. With id 3 and the text
        // LEVEL_UP_COUNT, the message is written and TypeID remains ACCUMED_TRY_SELLOFF_COUNT. The
        // comparison is case-sensitive, so a difference in case is reported too.
        if (name != AchievementType)
            TableLog.Write("!!!!!!!! ENUM NOT MATCH IN AchievementType: " + name + " , " + AchievementType + " and ");
    }
}
