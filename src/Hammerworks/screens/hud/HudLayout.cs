using System.Numerics;
using Hammerworks.Core.Ui.Kit;

namespace Hammerworks.Screens.Hud;

/// <summary>
/// Where the factory HUDs stand: the top row (level, money, currencies) within the top 100 design units above the
/// lines, and the menu bar within the bottom 100.
/// </summary>
internal static class HudLayout
{
    public const float TopRowHeight = 92f;
    public const float MenuHeight = 100f;
    public const float CurrencyRow = 34f;

    public static readonly TextStyle BigNumber = UiTheme.OnDark with { Size = UiTheme.Heading.Size, Wrap = false };
    public static readonly TextStyle SmallOnDark = UiTheme.OnDark with { Size = UiTheme.Caption.Size, Wrap = false };
    public static readonly TextStyle MenuCaption = UiTheme.OnDark with { Size = UiTheme.Caption.Size - 2f, Wrap = false };

    public static readonly Vector2 IconBox = new(UiTheme.IconSmall, UiTheme.IconSmall);

    public static UiSlot LeftPlate => UiSlot.TopLeft(new Vector2(190f, TopRowHeight - UiTheme.SpaceS), new Vector2(UiTheme.SpaceS, UiTheme.SpaceS));

    public static UiSlot MoneyPlate => UiSlot.Top(new Vector2(280f, TopRowHeight - UiTheme.SpaceS), UiTheme.SpaceS);

    public static UiSlot RightPlate => UiSlot.TopRight(new Vector2(136f, TopRowHeight - UiTheme.SpaceS), new Vector2(-(UiTheme.SpaceS * 2f) - UiTheme.ButtonIcon.X * 0.8f, UiTheme.SpaceS));

    public static UiSlot OptionButton => UiSlot.TopRight(UiTheme.ButtonIcon * 0.8f, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS));
}
