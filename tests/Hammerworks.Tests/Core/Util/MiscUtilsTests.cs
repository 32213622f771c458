/*
 * Checks that MiscUtils.DeepClone gives a copy whose nested list and dictionary can change without
 * touching the source, and that a null source raises an exception rather than returning null.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class MiscUtilsTests
{
    private sealed class Site
    {
        public int Level { get; set; }

        public List<int> Slots { get; set; } = new();

        public Dictionary<string, double> Values { get; set; } = new();
    }

    [Fact]
    public void DeepClone_copies_nested_collections_independently()
    {
        // 1.5e40 is beyond the range of a float, so cloning must keep full double range.
        var source = new Site { Level = 3, Slots = { 1, 2 }, Values = { ["Money"] = 1.5e40 } };

        var copy = MiscUtils.DeepClone(source);
        // Each change goes to the copy; a shallow copy would share both collections, and the first
        // two edits would show up in the source.
        copy.Slots.Add(9);
        copy.Values["Money"] = 0;
        copy.Level = 7;

        Assert.Equal(new[] { 1, 2 }, source.Slots);
        Assert.Equal(1.5e40, source.Values["Money"]);
        Assert.Equal(3, source.Level);
        Assert.Equal(new[] { 1, 2, 9 }, copy.Slots);
    }

    [Fact]
    public void DeepClone_passes_errors_on()
    {
        Assert.Throws<ArgumentNullException>(() => MiscUtils.DeepClone<Site>(null!));
    }
}
