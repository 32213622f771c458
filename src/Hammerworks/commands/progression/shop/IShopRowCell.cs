using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>A shop cell filled from one row of its section's table.</summary>
public interface IShopRowCell<in TRow> : IShopChildCell
    where TRow : class, ITableData
{
    void SetData(TRow row, ResourceAllocator allocator);
}
