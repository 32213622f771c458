using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Products;

/// <summary>Registers the product screens: the product list of a line, a step's detail and the two unlock windows.</summary>
public static class ProductScreens
{
    public static void Register(GameEngine engine)
    {
        ProductArt.Register(engine);
        WindowTemplates.Add(engine, WindowID.ProductWin, ProductWin.Build);
        WindowTemplates.Add(engine, WindowID.ProductDetailInfoWin, ProductDetailInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.UnlockProductWin, UnlockProductWin.Build);
        WindowTemplates.Add(engine, WindowID.UnlockProductOrderWin, UnlockProductOrderWin.Build);
    }
}
