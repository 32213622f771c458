using System.Diagnostics.CodeAnalysis;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// What the shop cells' fill commands share: a cell is filled only when its item belongs to the command's section,
/// the cell is of the section's kind and the game holds the table (and, for a row cell, the item's row) and the
/// allocator of sprites; any other cell is hidden, so a row that vanished from the table leaves no stale cell.
/// </summary>
public static class ShopCellFill
{
    /// <summary>The cell as its section's kind; false after hiding it.</summary>
    public static bool TryCell<TCell>(GameModeMain controller, IShopChildCell component, ShopWinIndex section, TableIndex table, [NotNullWhen(true)] out TCell? cell)
        where TCell : class
    {
        var item = component.GetItemData();
        cell = component as TCell;
        if (item == null || item.ShopType != section || cell == null
            || controller.GetResourceAllocator() == null || controller.GetTable()?.GetTable(table) == null)
        {
            component.MakeInvalid();
            cell = null;
            return false;
        }

        return true;
    }

    /// <summary>The cell given its item's row of the section's table; false after hiding it.</summary>
    public static bool TryFill<TCell, TRow>(GameModeMain controller, IShopChildCell component, ShopWinIndex section, TableIndex table, [NotNullWhen(true)] out TCell? cell, [NotNullWhen(true)] out TRow? row)
        where TCell : class, IShopRowCell<TRow>
        where TRow : class, ITableData
    {
        row = null;
        if (!TryCell(controller, component, section, table, out cell))
            return false;
        row = (controller.GetTable()!.GetTable(table) as TableBase<TRow>)?.GetData(component.GetItemData()!.TableID);
        if (row == null)
        {
            component.MakeInvalid();
            cell = null;
            return false;
        }

        cell.SetData(row, controller.GetResourceAllocator()!);
        return true;
    }
}
