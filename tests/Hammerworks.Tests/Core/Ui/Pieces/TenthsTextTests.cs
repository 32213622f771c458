/*
 * Checks TenthsText, which turns a count of tenths of a second into localised clock text. It is
 * meant to be read every frame, so after the first call at the full time the whole countdown must
 * cost no allocation. A private holder supplies two languages, which also lets the test switch
 * language under a live clock.
 */
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public class TenthsTextTests
{
    private static LanguageTextHolder Holder()
    {
        var holder = new LanguageTextHolder();
        holder.AddData(Language.English, [new LanguageTableData { TextID = "Clock", Message = "{0:F1}s" }]);
        holder.AddData(Language.Korean, [new LanguageTableData { TextID = "Clock", Message = "{0:F1}초" }]);
        holder.ChangeLanguage(Language.English);
        return holder;
    }

    [Fact]
    public void A_clock_set_to_its_full_time_counts_down_without_allocating_and_follows_the_language()
    {
        var holder = Holder();
        var clock = new TenthsText("Clock", holder);
        // The argument is in tenths, so 600 is a minute. This call comes before the measurement
        // because the first one may allocate.
        Assert.Equal("60.0s", clock.Get(600));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int tenths = 599; tenths >= 0; tenths--)
        {
            clock.Get(tenths);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("12.3s", clock.Get(123));
        // A negative time reads as zero.
        Assert.Equal("0.0s", clock.Get(-4));

        holder.ChangeLanguage(Language.Korean);
        // The same clock must drop its English texts after the switch; 123 was already served as
        // "12.3s".
        Assert.Equal("12.3초", clock.Get(123));
        // A value above the first one still gets its text.
        Assert.Equal("61.5초", clock.Get(615));
    }
}
