using System.Globalization;
using Hammerworks.Desktop.Rendering;

namespace Hammerworks.Desktop.Tests;

public class FramePlannerTests
{
    /// <summary>
    /// Facts from words; unnamed ones are an idle frame under sub-buffer copies whose kept frame and back buffer hold
    /// the last frame: changed, full, share=S, nokept, invalid, resized, forced, since=N, swap (no sub-buffer copies),
    /// stale (the back buffer does not hold the last frame), owed=N (swaps owed after a resize), fullredraw.
    /// </summary>
    private static FrameFacts Facts(string words)
    {
        var f = new FrameFacts { HasKept = true, KeptValid = true, SubBuffer = true, BackBufferHolds = true };
        foreach (var w in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = w.Contains('=') ? (w[..w.IndexOf('=')], w[(w.IndexOf('=') + 1)..]) : (w, "");
            f = key switch
            {
                "changed" => f with { Changed = true },
                "full" => f with { DamageFull = true },
                "share" => f with { DamagedShare = double.Parse(value, CultureInfo.InvariantCulture) },
                "nokept" => f with { HasKept = false, KeptValid = false },
                "invalid" => f with { KeptValid = false },
                "resized" => f with { Resized = true },
                "forced" => f with { Forced = true },
                "since" => f with { SinceWhole = int.Parse(value, CultureInfo.InvariantCulture) },
                "swap" => f with { SubBuffer = false },
                "stale" => f with { BackBufferHolds = false },
                "owed" => f with { SwapsLeft = int.Parse(value, CultureInfo.InvariantCulture) },
                "fullredraw" => f with { FullRedraw = true },
                _ => throw new ArgumentException("unknown fact " + w),
            };
        }
        return f;
    }

    [Theory]
    // Nothing changed: nothing drawn or shown, until the whole window is due again or asked for; then it is copied
    // in whole first, as the driver may have dropped the back buffer's pixels too (a window hidden and shown again).
    [InlineData("", "None None None")]
    [InlineData("since=28", "None None None")]
    [InlineData("since=29", "None Whole Whole")]
    [InlineData("forced", "None Whole Whole")]
    [InlineData("since=29 swap", "None Whole Swap")]  // a swap leaves the back buffer undefined: always a whole copy
    // A calm frame repaints its parts into the kept frame and copies only them, where the back buffer holds the rest.
    [InlineData("changed share=0.2", "KeptParts Parts Changed")]
    [InlineData("changed share=0.2 since=29", "KeptParts Whole Whole")]
    [InlineData("changed share=0.2 forced", "KeptParts Whole Whole")]
    [InlineData("changed share=0.2 stale", "KeptParts Whole Whole")]
    [InlineData("changed share=0.2 swap", "KeptParts Whole Swap")]
    [InlineData("changed share=0.75", "KeptParts Parts Changed")]
    // A kept frame that missed the last frame, or damage everywhere, is repainted whole.
    [InlineData("changed share=0.2 invalid", "KeptWhole Whole Whole")]
    [InlineData("changed full share=0.5", "KeptWhole Whole Whole")]
    [InlineData("invalid", "KeptWhole Whole Whole")]
    // A busy frame goes straight into the window, and so does every frame without a kept one.
    [InlineData("changed share=0.8", "Direct None Whole")]
    [InlineData("changed full share=1", "Direct None Whole")]
    [InlineData("changed share=0.8 swap", "Direct None Swap")]
    [InlineData("nokept changed share=0.1", "Direct None Whole")]
    [InlineData("nokept", "Direct None Whole")]
    // A resize swaps (the software rasteriser sizes its buffer only then) and copies whole, changed or not.
    [InlineData("resized", "KeptParts Whole Swap")]
    [InlineData("resized invalid changed full share=0.5", "KeptWhole Whole Swap")]
    [InlineData("resized changed share=0.9", "Direct None Swap")]
    [InlineData("owed=1 changed share=0.2", "KeptParts Whole Swap")]
    [InlineData("owed=1", "None None None")]
    [InlineData("owed=1 since=29", "None Whole Swap")]
    // The whole redraw draws every frame whole into the window and swaps, whatever else holds.
    [InlineData("fullredraw", "Direct None Swap")]
    [InlineData("fullredraw changed share=0.2 resized", "Direct None Swap")]
    public void Each_frame_draws_copies_and_shows_what_its_facts_ask(string facts, string plan)
    {
        var p = FramePlanner.Decide(Facts(facts));
        Assert.Equal(plan, p.Draw + " " + p.Copy + " " + p.Show);
    }

    [Fact]
    public void A_resize_swaps_twice_then_copies_whole_before_copying_parts_again()
    {
        var planner = new FramePlanner();
        var calm = Facts("changed share=0.1");
        var shows = new List<string>();
        void Frame(FrameFacts f, int w, int h)
        {
            var p = planner.Next(f, w, h);
            shows.Add(p.Copy + "/" + p.Show);
        }
        Frame(Facts("changed invalid share=0.5"), 540, 960);  // the first frame: no resize, no swap owed
        Frame(calm, 540, 960);
        Frame(Facts("changed invalid share=0.3"), 720, 1280);
        Frame(calm, 720, 1280);
        Frame(calm, 720, 1280);
        Frame(calm, 720, 1280);
        Frame(Facts("changed share=0.1"), 360, 640);
        Assert.Equal(new[] { "Whole/Whole", "Parts/Changed", "Whole/Swap", "Whole/Swap", "Whole/Whole", "Parts/Changed", "Whole/Swap" }, shows);
    }

    [Fact]
    public void The_window_is_shown_whole_at_least_every_half_second_whatever_changes()
    {
        var planner = new FramePlanner();
        var random = new Random(7);
        int sinceWhole = 0, longest = 0;
        planner.Next(Facts("invalid changed share=0.5"), 540, 960);
        for (int i = 0; i < 600; i++)
        {
            // Idle stretches, calm and busy frames, and now and then a picture or an overdrawn back buffer.
            int kind = random.Next(10);
            var facts = kind switch
            {
                < 5 => Facts(""),
                < 8 => Facts("changed share=0.2"),
                8 => Facts("changed share=0.9"),
                _ => Facts("forced"),
            };
            if (random.Next(50) == 0)
                planner.BackBufferOverdrawn();
            var plan = planner.Next(facts, 540, 960);
            // Whatever the back buffer did not hold is copied into it before it is shown.
            if (plan.Show == FrameShow.Changed)
                Assert.Equal(FrameCopy.Parts, plan.Copy);
            sinceWhole = plan.Show is FrameShow.Whole or FrameShow.Swap ? 0 : sinceWhole + 1;
            longest = Math.Max(longest, sinceWhole);
        }
        Assert.True(longest < FramePlanner.WholeEvery, "the window went " + longest + " frames without being shown whole");
    }

    [Fact]
    public void After_the_back_buffer_is_drawn_over_the_next_frame_copies_in_whole()
    {
        var planner = new FramePlanner();
        planner.Next(Facts("invalid changed share=0.5"), 540, 960);
        Assert.Equal(FrameCopy.Parts, planner.Next(Facts("changed share=0.1"), 540, 960).Copy);
        planner.BackBufferOverdrawn();
        Assert.Equal(FrameCopy.Whole, planner.Next(Facts("changed share=0.1"), 540, 960).Copy);
        Assert.Equal(FrameCopy.Parts, planner.Next(Facts("changed share=0.1"), 540, 960).Copy);
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(40, 0, 0, false)]  // rounding of blended edges
    [InlineData(40, 4, 0, false)]
    [InlineData(0, 5, 0, true)]  // too many edge pixels two levels apart
    [InlineData(0, 0, 1, true)]  // one stale pixel
    public void Pictures_apart_by_more_than_rounding_are_faulty(int oneLevel, int twoLevels, int beyond, bool faulty)
    {
        int n = oneLevel + twoLevels + beyond + 3;
        var a = new byte[4 * n];
        var b = new byte[4 * n];
        Array.Fill(a, (byte)100);
        Array.Fill(b, (byte)100);
        int i = 1;
        for (int k = 0; k < oneLevel; k++, i++)
            b[4 * i] = 101;
        for (int k = 0; k < twoLevels; k++, i++)
            b[4 * i + 1] = 98;
        for (int k = 0; k < beyond; k++, i++)
            b[4 * i + 2] = 140;
        var diff = PictureDiff.Compare(a, b, 4);
        Assert.Equal((oneLevel, twoLevels, beyond), (diff.OneLevel, diff.TwoLevels, diff.Beyond));
        Assert.Equal(faulty, diff.Faulty);
        if (beyond > 0)
            Assert.Equal((40, (1 + oneLevel + twoLevels) % 4, (1 + oneLevel + twoLevels) / 4), (diff.Largest, diff.X, diff.Y));
    }
}
