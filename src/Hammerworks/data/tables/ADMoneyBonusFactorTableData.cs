/*
 * Holds one row of factors, which ADMoneyBonusFactorTable looks up by FactoryLevel before asking
 * it for the column of a sell-off count. A count without a column, such as -1 or 15, gives null,
 * and that null makes the table use its default factor.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Rewarded-ad money factors of one factory level by sell-off count 0 to 14.</summary>
public sealed class ADMoneyBonusFactorTableData : ITableData
{
    public int FactoryLevel { get; set; }
    /// <summary>
    /// A column holding 0 is returned as 0, not null, so the table's default does not replace it.
    /// </summary>
    public float RebirthCount0 { get; set; }
    public float RebirthCount1 { get; set; }
    public float RebirthCount2 { get; set; }
    public float RebirthCount3 { get; set; }
    public float RebirthCount4 { get; set; }
    public float RebirthCount5 { get; set; }
    public float RebirthCount6 { get; set; }
    public float RebirthCount7 { get; set; }
    public float RebirthCount8 { get; set; }
    public float RebirthCount9 { get; set; }
    public float RebirthCount10 { get; set; }
    public float RebirthCount11 { get; set; }
    public float RebirthCount12 { get; set; }
    public float RebirthCount13 { get; set; }
    public float RebirthCount14 { get; set; }

    /// <summary>The factor for sell-off count 0 to 14; null outside that range.</summary>
    public float? GetRebirthCountFactor(int selloffCount) => selloffCount switch
    {
        0 => RebirthCount0,
        1 => RebirthCount1,
        2 => RebirthCount2,
        3 => RebirthCount3,
        4 => RebirthCount4,
        5 => RebirthCount5,
        6 => RebirthCount6,
        7 => RebirthCount7,
        8 => RebirthCount8,
        9 => RebirthCount9,
        10 => RebirthCount10,
        11 => RebirthCount11,
        12 => RebirthCount12,
        13 => RebirthCount13,
        14 => RebirthCount14,
        _ => null,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    /// <summary>
    /// Nothing is derived from this row; the columns are read directly on request.
    /// </summary>
    public void PostProcess()
    {
    }
}
