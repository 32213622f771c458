using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the flying bonus: its icon, a tap target of its own, crossing the upper part of the screen.
public sealed partial class BonusFlyingIconWin
{
    // The icon's line: a third of the way down the screen, clear of the top HUDs.
    private static readonly float FlightLine = UiTheme.IconLarge * 3f;

    private RectTransform? icon;

    public static Node Build(GameEngine engine, WindowTemplateInfo info, int bonusType)
    {
        var win = WindowTemplates.NewWindow<BonusFlyingIconWin>(engine, info);
        win.bonusType = bonusType;
        var size = UiTheme.IconLarge * 1.5f;
        var image = Kit.Icon(win.Node, "Icon", bonusType == MoneyDroneIcon ? BonusSprites.MoneyDrone : BonusSprites.SuperHammer, size,
            UiSlot.At(new Vector2(0.5f, 0.5f), new Vector2(size, size)));
        image.RaycastTarget = true;
        image.Node.AddComponent<UiButton>().Clicked += win.OnClick;
        win.icon = image.Node.GetComponent<RectTransform>();
        return win.Node;
    }

    partial void PlaceIcon()
    {
        if (icon == null || Rect == null)
            return;
        // The window stands centred on the screen; the icon's screen position is turned into the window's own.
        var centre = Rect.CanvasRect;
        icon.AnchoredPosition = new Vector2(IconX - (centre.X + centre.Width * 0.5f), FlightLine - (centre.Y + centre.Height * 0.5f) - IconBob);
    }
}
