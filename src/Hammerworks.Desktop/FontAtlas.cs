using System.Diagnostics;
using System.Text;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// The loaded font and the glyphs it holds. Texts with characters outside the language files
/// (names typed in code, symbols) are noted as they are drawn, and the atlas is rebuilt with
/// them at the end of the frame, so they show from the next frames on instead of as boxes.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const double RebuildInterval = 0.5;

    private readonly byte[]? face;
    private readonly string? extension;
    private readonly HashSet<int> loaded;
    private readonly HashSet<int> missing = new();
    private readonly Stopwatch sinceRebuild = Stopwatch.StartNew();

    internal FontAtlas(Font font, byte[]? face, string? extension, int[] codepoints)
    {
        Font = font;
        this.face = face;
        this.extension = extension;
        loaded = new HashSet<int>(codepoints);
    }

    public Font Font { get; private set; }

    /// <summary>Whether the font is a system TTF (else the built-in Latin font).</summary>
    public bool IsCustom => face != null;

    /// <summary>Records the characters of <paramref name="text"/> the atlas lacks.</summary>
    public void Note(string text)
    {
        if (face == null)
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c >= 32 && !loaded.Contains(c) && !Rune.IsControl(rune))
                missing.Add(c);
        }
    }

    /// <summary>Rebuilds the atlas with the noted characters; called between frames.</summary>
    public void Refresh()
    {
        if (missing.Count == 0 || face == null || sinceRebuild.Elapsed.TotalSeconds < RebuildInterval)
            return;
        loaded.UnionWith(missing);
        missing.Clear();
        var codepoints = loaded.Order().ToArray();
        var rebuilt = FontLoader.Build(face, extension!, codepoints);
        sinceRebuild.Restart();
        if (rebuilt == null)
        {
            Log.Warning("Font atlas could not be rebuilt with new glyphs");
            return;
        }
        Raylib.UnloadFont(Font);
        Font = rebuilt.Value;
    }

    public void Dispose()
    {
        if (face != null)
            Raylib.UnloadFont(Font);
    }
}
