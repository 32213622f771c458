using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The package popup as its open commands fill it: the package's row and the price text shown for it.</summary>
public interface IPackageDetailWindow
{
    void SetData(StorePackageTableData row, ResourceAllocator allocator, string price);
}
