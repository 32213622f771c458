using Hammerworks.Engine.UI;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Shop;

/// <summary>Registers the shop window; its cells register their makers with <see cref="ShopCellMakers"/> from their own screens.</summary>
public static class ShopScreens
{
    public static void Register(GameEngine engine) => WindowTemplates.Add(engine, WindowID.ShopWin, ShopWin.Build);
}
