using System.Diagnostics;
using System.Text;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The loaded fonts and the glyphs they hold. Every glyph of the language files sits in a base
/// atlas that is drawn at its size or smaller (mipmapped); large text uses a second, bigger atlas
/// holding only the glyphs that large texts have shown, so titles stay sharp without a huge
/// texture. Characters missing from an atlas are noted as they are drawn and the atlas is rebuilt
/// between frames, so they show from the next frames on instead of as boxes.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    public const int LargeSize = 160;
    private const double RebuildInterval = 0.5;

    private readonly byte[]? face;
    private readonly string? extension;
    private readonly HashSet<int> baseGlyphs;
    private readonly HashSet<int> baseMissing = new();
    private readonly HashSet<int> largeGlyphs = new();
    private readonly HashSet<int> largeMissing = new();
    private readonly Stopwatch sinceRebuild = Stopwatch.StartNew();
    private Font? large;

    internal FontAtlas(Font font, byte[]? face, string? extension, int[] codepoints)
    {
        Font = font;
        this.face = face;
        this.extension = extension;
        baseGlyphs = new HashSet<int>(codepoints);
        if (face != null)
        {
            for (int c = 32; c < 127; c++)
                largeGlyphs.Add(c);
            large = FontLoader.Build(face, extension!, largeGlyphs.Order().ToArray(), LargeSize);
        }
    }

    /// <summary>The base font, with every glyph known so far.</summary>
    public Font Font { get; private set; }

    /// <summary>Counts the rebuilds: text drawn before a rebuild may show boxes that the rebuilt atlas fills.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the font is a system TTF (else the built-in Latin font).</summary>
    public bool IsCustom => face != null;

    private static float LargeFrom => FontLoader.BaseSize * 1.15f;

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="size"/> pixels; notes glyphs it lacks.</summary>
    public Font Pick(string text, float size)
    {
        if (face == null)
            return Font;
        bool wantLarge = size > LargeFrom && large != null;
        bool largeHasAll = wantLarge;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 32 || Rune.IsControl(rune))
                continue;
            if (!baseGlyphs.Contains(c))
                baseMissing.Add(c);
            if (wantLarge && !largeGlyphs.Contains(c))
            {
                largeMissing.Add(c);
                largeHasAll = false;
            }
        }
        return largeHasAll ? large!.Value : Font;
    }

    /// <summary>Rebuilds the atlases with the noted characters; called between frames.</summary>
    public void Refresh()
    {
        if (face == null || (baseMissing.Count == 0 && largeMissing.Count == 0) || sinceRebuild.Elapsed.TotalSeconds < RebuildInterval)
            return;
        sinceRebuild.Restart();
        Version++;
        if (baseMissing.Count > 0)
        {
            baseGlyphs.UnionWith(baseMissing);
            baseMissing.Clear();
            var rebuilt = FontLoader.Build(face, extension!, baseGlyphs.Order().ToArray(), FontLoader.BaseSize);
            if (rebuilt != null)
            {
                Raylib.UnloadFont(Font);
                Font = rebuilt.Value;
            }
            else
            {
                Log.Warning("Font atlas could not be rebuilt with new glyphs");
            }
        }
        if (largeMissing.Count > 0)
        {
            largeGlyphs.UnionWith(largeMissing);
            largeMissing.Clear();
            var rebuilt = FontLoader.Build(face, extension!, largeGlyphs.Order().ToArray(), LargeSize);
            if (rebuilt != null)
            {
                if (large != null)
                    Raylib.UnloadFont(large.Value);
                large = rebuilt;
            }
        }
    }

    public void Dispose()
    {
        if (face == null)
            return;
        Raylib.UnloadFont(Font);
        if (large != null)
            Raylib.UnloadFont(large.Value);
        large = null;
    }
}
