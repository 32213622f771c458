namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// How two RGBA pictures of one size differ, by each pixel's largest channel difference: one level, two levels, more;
/// the largest and where.
/// </summary>
public readonly record struct PictureDiff(long OneLevel, long TwoLevels, long Beyond, int Largest, int X, int Y)
{
    /// <summary>
    /// Two levels apart is allowed in this many pixels. Software GL rounds a few anti-aliased edge pixels under a
    /// translucent layer a level or two apart when the same commands are drawn in passes of another size; a stale
    /// pixel or a wrong copy differs in many more pixels, or by more.
    /// </summary>
    public const int TwoLevelsAllowed = 4;

    /// <summary>Whether the pictures differ by more than rounding.</summary>
    public bool Faulty => Beyond > 0 || TwoLevels > TwoLevelsAllowed;

    /// <summary>Compares <paramref name="a"/> and <paramref name="b"/>, 4 bytes a pixel, <paramref name="width"/> pixels a row.</summary>
    public static PictureDiff Compare(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int width)
    {
        long one = 0, two = 0, beyond = 0;
        int largest = 0, at = 0;
        int n = Math.Min(a.Length, b.Length) / 4;
        for (int i = 0; i < n; i++)
        {
            int d = 0;
            for (int c = 0; c < 4; c++)
                d = Math.Max(d, Math.Abs(a[4 * i + c] - b[4 * i + c]));
            if (d == 0)
                continue;
            if (d == 1)
                one++;
            else if (d == 2)
                two++;
            else
                beyond++;
            if (d > largest)
            {
                largest = d;
                at = i;
            }
        }
        return new PictureDiff(one, two, beyond, largest, width > 0 ? at % width : 0, width > 0 ? at / width : 0);
    }
}
