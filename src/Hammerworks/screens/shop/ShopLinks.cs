using Hammerworks.Engine.UI;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Shop;

/// <summary>The shop's web pages: the terms page, whose address is a setting of the services hub.</summary>
public static class ShopLinks
{
    public static void OpenTerms(WindowManager? owner)
    {
        Log.Info("shop: terms page");
    }
}
