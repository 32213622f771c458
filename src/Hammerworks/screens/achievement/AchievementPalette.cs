using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Achievement;

/// <summary>The achievement cards' colours: the three tier bands of the stars, a dim star and the star's outline.</summary>
public static class AchievementPalette
{
    public static readonly Color BandGold = new(1f, 0.75f, 0.0078f, 1f);
    public static readonly Color BandBlue = new(0.2666667f, 0.7176471f, 0.9764706f, 1f);
    public static readonly Color BandPink = new(1f, 0.2627451f, 0.454902f, 1f);
    public static readonly Color OffStar = new(0.7843f, 0.7019f, 0.5882f, 1f);

    // The star is drawn white with a dark rim and tinted by its image colour.
    public static readonly Color StarFace = Color.White;
    public static readonly Color StarRim = new(0.35f, 0.25f, 0.16f, 1f);
}
