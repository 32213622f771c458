using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// Registers the shop window, its package, diamond and goods cells, the package popup and the piggy banks. The
/// machine-box cell registers its maker with <see cref="ShopCellMakers"/> from the machine screens.
/// </summary>
public static class ShopScreens
{
    public static void Register(GameEngine engine)
    {
        ShopSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.ShopWin, ShopWin.Build);
        WindowTemplates.Add(engine, WindowID.PackageDetailInfoWin, PackageDetailInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.PiggyBankWin, PiggyBankWin.Build);
        ShopCellMakers.Register(ShopBuyComponent.ComponentIndex.Package, PackageBuyComponent.Make);
        ShopCellMakers.Register(ShopBuyComponent.ComponentIndex.Diamond, DiamondBuyComponent.Make);
        ShopCellMakers.Register(ShopBuyComponent.ComponentIndex.Etc, ShopEtcBuyComponent.Make);
    }
}
