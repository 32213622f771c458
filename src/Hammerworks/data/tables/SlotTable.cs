namespace Hammerworks.Data.Tables;

/// <summary>Machine slots of the lines; SlotIDs are 0, 1, 2, ...</summary>
public sealed class SlotTable : TableBase<SlotTableData>
{
    protected override int KeyOf(SlotTableData row) => row.SlotID;

    /// <summary>The slot at <paramref name="slotIndex"/> of line <paramref name="factoryIndex"/>, searched by ids 0 to row count - 1.</summary>
    public SlotTableData? GetSlotTableData(int factoryIndex, int slotIndex)
    {
        var max = GetMax();
        for (var s = 0; s < max; s++)
        {
            var row = GetData(s);
            if (row != null && row.ProductionLineID == factoryIndex && row.LineOrder == slotIndex)
                return row;
        }
        return null;
    }

    /// <summary>Base money price of opening the slot; -1 when there is none.</summary>
    public double GetOpenSlotCost(int factoryIndex, int slotIndex) => GetSlotTableData(factoryIndex, slotIndex)?.UnlockMoneyCost ?? -1;

    /// <summary>Cost factor of opening the slot; -1 when there is none.</summary>
    public double GetOpenSlotCostFactor(int factoryIndex, int slotIndex) => GetSlotTableData(factoryIndex, slotIndex)?.UnlockMoneyCostFactor ?? -1;
}
