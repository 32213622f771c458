using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.World;

/// <summary>The colours of the world map's art: the landscape, the ordinary sites and the special sites.</summary>
public static class WorldPalette
{
    // The landscape.
    public static readonly Color Sky = Color.FromRgba(150, 206, 240);
    public static readonly Color Hill = Color.FromRgba(122, 178, 104);
    public static readonly Color Meadow = Color.FromRgba(140, 196, 110);
    public static readonly Color Road = Color.FromRgba(214, 190, 140);
    public static readonly Color RoadEdge = Color.FromRgba(170, 146, 100);

    // An ordinary site.
    public static readonly Color Plot = Color.FromRgba(86, 128, 74);
    public static readonly Color PlotEdge = Color.FromRgba(58, 90, 50);
    public static readonly Color OwnedTint = UiTheme.Untinted;

    /// <summary>The mark on a special site's coin.</summary>
    public static readonly Color CoinMark = Color.White;
    public static readonly Color LockedTint = Color.FromRgba(120, 120, 130);
    public static readonly Color SelectedRing = Color.FromRgba(255, 204, 60);
    public static readonly Color Smoke = Color.FromRgba(225, 228, 235, 190);
    public static readonly Color RivalFlag = Color.FromRgba(220, 52, 48);
    public static readonly Color FlagPole = Color.FromRgba(70, 60, 52);

    // The factory picture's lit windows.
    public static readonly Color LitWindow = Color.Yellow;

    // A special site: the dungeon's cave and the piggy banks.
    public static readonly Color Rock = Color.FromRgba(96, 88, 82);
    public static readonly Color Cave = Color.FromRgba(24, 20, 26);
    public static readonly Color Coin = Color.FromRgba(255, 196, 40);
    public static readonly Color Pig = Color.FromRgba(244, 152, 176);
    public static readonly Color PigDark = Color.FromRgba(196, 100, 130);
    public static readonly Color Money = Color.FromRgba(92, 196, 92);
    public static readonly Color Diamond = Color.FromRgba(90, 200, 255);
    public static readonly Color SpecialBase = Color.FromRgba(58, 90, 50);
}
