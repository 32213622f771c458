using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Fills the package popup with a package of the shop and the price its cell showed, and opens it.</summary>
public readonly record struct OpenPackageDetailInfoWinMsg(int PackageID, string Price) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var row = WindowCommandContext.Table<StorePackageTable>(controller, TableIndex.StorePackage)?.GetData(PackageID);
        var allocator = controller?.GetResAllocator();
        if (row == null || allocator == null || controller!.Get(WindowID.PackageDetailInfoWin) is not IPackageDetailWindow window)
        {
            return false;
        }

        window.SetData(row, allocator, Price ?? string.Empty);
        controller.Open(WindowID.PackageDetailInfoWin, true);
        return true;
    }
}
