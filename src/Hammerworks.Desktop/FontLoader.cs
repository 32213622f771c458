/*
 * Turns the first usable system font into a FontAtlas. Load gathers the code points once, then
 * takes each fontconfig pattern through FontFile, ReadFace and Build; a null from any of them
 * moves on to the next pattern, and Raylib's built-in font is the last resort. ReadFace has
 * FirstFace cut a single face out of a font collection. FontAtlas keeps the face bytes and calls
 * Build again when texts need more glyphs. Building uploads a texture, so Raylib's window must be
 * open before Load runs.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// Finds a system font through fontconfig and loads it with the glyphs of every language file,
/// large and mipmapped so text stays crisp from small labels to titles.
/// </summary>
public static class FontLoader
{
    /// <summary>Every glyph is rasterised at this pixel height and scaled down when drawn; larger text uses <see cref="FontAtlas.LargeSize"/>.</summary>
    public const int BaseSize = 64;

    // CJK-capable faces first, so Korean, Japanese and Chinese texts have glyphs.
    private static readonly string[] Patterns = ["sans-serif:lang=ko", "sans-serif:lang=ja", "sans-serif:lang=zh-tw", "sans-serif"];

    public static FontAtlas Load(string assetsRoot)
    {
        var codepoints = Codepoints(assetsRoot);
        foreach (var pattern in Patterns)
        {
            var file = FontFile(pattern);
            if (file == null)
                continue;
            var face = ReadFace(file);
            if (face == null)
                continue;
            var font = Build(face.Value.Data, face.Value.Extension, codepoints);
            if (font != null)
            {
                Log.Info("Font " + file + " with " + codepoints.Length + " glyphs");
                // The atlas is given the code points asked for, not those the face really has, so
                // a character the face lacks is not noted again and causes no endless rebuilding.
                return new FontAtlas(font.Value, face.Value.Data, face.Value.Extension, codepoints);
            }
        }
        Log.Warning("No usable TTF font found through fc-match; using the built-in font (Latin only)");
        // A null face tells the atlas that Raylib owns this font: it then neither notes
        // characters, rebuilds, nor unloads it.
        return new FontAtlas(Raylib.GetFontDefault(), null, null, codepoints);
    }

    /// <summary>ASCII plus every character of the language files that exist.</summary>
    public static int[] Codepoints(string assetsRoot)
    {
        // The set drops duplicates, such as the % that is in both ASCII and the symbols below, and
        // yields the code points in ascending order.
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++)
            set.Add(c);
        // This walks UTF-16 units, which equal code points only up to U+FFFF; a symbol beyond that
        // would be added as two surrogate halves.
        foreach (var extra in "…·•×÷°%‰€£¥₩→←↑↓★☆♥")
            set.Add(extra);
        var tables = Path.Combine(assetsRoot, "Tables");
        if (Directory.Exists(tables))
        {
            foreach (var path in Directory.GetFiles(tables, "Language_*.json"))
            {
                try
                {
                    // The raw JSON is scanned without parsing, and runes join surrogate pairs into
                    // one code point.
                    foreach (var rune in File.ReadAllText(path).EnumerateRunes())
                    {
                        if (rune.Value >= 32 && !Rune.IsControl(rune))
                            set.Add(rune.Value);
                    }
                }
                catch (IOException e)
                {
                    Log.Warning("Language file unreadable for glyphs: " + path + ": " + e.Message);
                }
            }
        }
        return set.ToArray();
    }

    /// <summary>
    /// Asks fc-match for the file that best fits the pattern. Where the program is not installed,
    /// Process.Start throws Win32Exception, which becomes null like the other failures.
    /// </summary>
    private static string? FontFile(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null)
                return null;
            // Read before waiting: a child blocked on a full output pipe would never exit.
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static (byte[] Data, string Extension)? ReadFace(string file)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // Lower-cased so that a file named .TTF passes too; Raylib also picks its font reader by
        // this extension.
        var ext = Path.GetExtension(file).ToLowerInvariant();
        if (ext == ".ttc" || ext == ".otc")
        {
            var face = FirstFace(data);
            if (face == null)
                return null;
            return (face, ".otf");
        }
        return ext == ".ttf" || ext == ".otf" ? (data, ext) : null;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of a face into a mipmapped atlas; null when nothing loaded.</summary>
    internal static Font? Build(byte[] data, string ext, int[] codepoints, int size = BaseSize)
    {
        var font = Raylib.LoadFontFromMemory(ext, data, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
            return null;
        // Mipmaps come before the filter, since trilinear filtering blends between them. The call
        // updates the mipmap count in this font's own texture, so this same struct must be
        // returned.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The first face of a font collection as a standalone font file (the loader reads single faces only).</summary>
    internal static byte[]? FirstFace(byte[] ttc)
    {
        try
        {
            var span = ttc.AsSpan();
            // 16 bytes is the smallest useful header: tag, version and face count take 12, the
            // first face's offset 4.
            if (span.Length < 16 || Encoding.ASCII.GetString(span[..4]) != "ttcf")
                return null;
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]));
            int numFonts = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[8..]));
            // The face must start after the offset list; with 2 faces that is byte 20 or later.
            if (numFonts < 1 || offset < 12 + 4 * numFonts)
                return null;
            int numTables = BinaryPrimitives.ReadUInt16BigEndian(span[(offset + 4)..]);
            if (numTables == 0)
                return null;
            int headerSize = 12 + numTables * 16;
            var tables = new (uint Tag, uint Sum, int Off, int Len)[numTables];
            long total = headerSize;
            for (int i = 0; i < numTables; i++)
            {
                var rec = span.Slice(offset + 12 + i * 16, 16);
                tables[i] = (BinaryPrimitives.ReadUInt32BigEndian(rec), BinaryPrimitives.ReadUInt32BigEndian(rec[4..]),
                    checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..])), checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..])));
                // Tables are padded to 4 bytes: a length of 5 takes 8, a length of 8 stays 8.
                total += (tables[i].Len + 3) & ~3;
            }
            var result = new byte[total];
            // The face's 12-byte header is copied unchanged, as the number of tables stays the
            // same.
            span.Slice(offset, 12).CopyTo(result);
            int write = headerSize;
            for (int i = 0; i < numTables; i++)
            {
                var t = tables[i];
                var rec = result.AsSpan(12 + i * 16, 16);
                BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
                BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Sum);
                // Offsets in a collection count from the start of the whole file, so each is
                // rewritten for the new layout. With 2 tables the header is 44 bytes: the first
                // table goes to 44 and, if 5 bytes long, the second to 52.
                BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)write);
                BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Len);
                span.Slice(t.Off, t.Len).CopyTo(result.AsSpan(write));
                write += (t.Len + 3) & ~3;
            }
            return result;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException or IndexOutOfRangeException)
        {
            return null;
        }
    }

}
