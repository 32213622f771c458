/*
 * Checks the two jobs of FontLoader: cutting the first face out of a font collection, and
 * gathering the code points to load glyphs for. The collection is built by hand in memory, with
 * WriteRecord writing table records and Table reading them back from the result. The glyph test
 * writes small language files to a temporary folder.
 */
using System.Buffers.Binary;
using System.Text;
using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

public class FontLoaderTests
{
    [Fact]
    public void The_first_face_of_a_collection_becomes_a_standalone_font_with_its_tables_moved()
    {
        // A collection of two faces; the first has tables "AAAA" (5 bytes) and "BBBB" (3 bytes).
        var ttc = new byte[128];
        // Layout: a 12-byte header, two face offsets at 12 and 16, face 0 at 20. Its own header is
        // 12 bytes, so its 16-byte records start at 32 and 48. Table offsets count from the start
        // of the collection, so they must be rewritten for a standalone font.
        var s = ttc.AsSpan();
        Encoding.ASCII.GetBytes("ttcf").CopyTo(s);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 2);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], 20); // face 0
        BinaryPrimitives.WriteUInt32BigEndian(s[16..], 90); // face 1, not read
        Encoding.ASCII.GetBytes("OTTO").CopyTo(s[20..]);
        BinaryPrimitives.WriteUInt16BigEndian(s[24..], 2);
        WriteRecord(s[32..], "AAAA", 100, 5);
        // 110 is not a multiple of 4, so an offset carried over unchanged would fail the alignment
        // check below.
        WriteRecord(s[48..], "BBBB", 110, 3);
        "hello"u8.CopyTo(s[100..]);
        "abc"u8.CopyTo(s[110..]);

        var face = FontLoader.FirstFace(ttc)!;
        Assert.NotNull(face);
        Assert.Equal("OTTO", Encoding.ASCII.GetString(face, 0, 4));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        Assert.Equal("hello", Table(face, 0));
        Assert.Equal("abc", Table(face, 1));
        // 12 + 16 + 8 is the offset field of the second record. The 5-byte table before it needs
        // padding to 8 for this to hold.
        Assert.Equal(0u, BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 16 + 8)) % 4); // tables stay aligned
    }

    [Theory]
    [InlineData("not a collection")]
    [InlineData("ttcf")]
    public void Anything_else_is_not_a_collection(string text)
    {
        // The second row has the right tag but only zeros after it, so the tag alone is not
        // enough. Both must give null, not an exception.
        Assert.Null(FontLoader.FirstFace(Encoding.ASCII.GetBytes(text.PadRight(20, '\0'))));
    }

    [Fact]
    public void Glyphs_cover_ascii_and_every_language_file()
    {
        var root = Path.Combine(Path.GetTempPath(), "hw-glyphs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        try
        {
            File.WriteAllText(Path.Combine(root, "Tables", "Language_Korean.json"), "[{\"TextID\":\"a\",\"Message\":\"공장\"}]");
            // The hammer is two UTF-16 units, which must be joined to be found as one code point.
            File.WriteAllText(Path.Combine(root, "Tables", "Language_Japanese.json"), "[{\"TextID\":\"a\",\"Message\":\"工場 🔨\"}]");
            File.WriteAllText(Path.Combine(root, "Tables", "Machine.json"), "[\"機\"]");
            var glyphs = FontLoader.Codepoints(root);
            // Neither language file contains a capital A, so it can only come from the built-in
            // ASCII range.
            Assert.Contains('A', glyphs);
            Assert.Contains('공', glyphs);
            Assert.Contains('場', glyphs);
            Assert.Contains(0x1F528, glyphs); // beyond the basic plane
            Assert.DoesNotContain('機', glyphs); // only language files count
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Bytes 4 to 7, the checksum, are left at zero.
    /// </summary>
    private static void WriteRecord(Span<byte> rec, string tag, uint offset, uint length)
    {
        Encoding.ASCII.GetBytes(tag).CopyTo(rec);
        BinaryPrimitives.WriteUInt32BigEndian(rec[8..], offset);
        BinaryPrimitives.WriteUInt32BigEndian(rec[12..], length);
    }

    private static string Table(byte[] font, int index)
    {
        var rec = font.AsSpan(12 + index * 16);
        int off = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        int len = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
        return Encoding.ASCII.GetString(font, off, len);
    }
}
