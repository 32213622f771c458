/*
 * Keys world factory rows by RebirthCount, leaving storage and lookup to TableBase.
 */
namespace Hammerworks.Data.Tables;

/// <summary>World factories.</summary>
public sealed class FactoryRebirthTable : TableBase<FactoryRebirthTableData>
{
    protected override int KeyOf(FactoryRebirthTableData row) => row.RebirthCount;
}
