using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Opens the package popup from the game mode's side, with the price the store gives the package.</summary>
public readonly record struct OpenPackageDetailInfoWinToGameModeMsg(int PackageID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var tables = controller?.GetTable();
        var windows = controller?.GetWindowManager();
        if (tables == null || windows == null)
        {
            return false;
        }

        var row = (tables.GetTable(TableIndex.StorePackage) as StorePackageTable)?.GetData(PackageID);
        return row != null && windows.Execute(new OpenPackageDetailInfoWinMsg(PackageID, ShopProductPrices.Get(tables, row.AndroidPID)));
    }
}
