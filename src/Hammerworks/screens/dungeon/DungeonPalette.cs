using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Dungeon;

/// <summary>The floor list's tints: a special floor's cards glow orange, a normal floor's stay a dusty brown.</summary>
public static class DungeonPalette
{
    public static readonly Color SpecialFloor = new(0.8862745f, 0.3960784f, 0.0392157f, 0.5f);
    public static readonly Color NormalFloor = new(0.4980392f, 0.4392157f, 0.3568628f, 0.5f);

    public static Color FloorTint(bool special) => special ? SpecialFloor : NormalFloor;
}
