/*
 * Tests the tooltip, notice, update notice and review dialogs against a booted game. Apart from
 * the placement rows, which call a static function, each test boots its own DialogFixture, fills
 * or opens a window, calls the click handler directly and then checks window state, player data or
 * preferences. Closing takes game time, so a test runs the game for a fraction of a second before
 * it asks whether a window is still open.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Tests.Screens.Dialogs;

public class SmallDialogTests
{
    /// <summary>
    /// The point is divided by the scale first and then held between zero and canvas minus bubble.
    /// So 2700 at scale 2 becomes 1350 and is cut to 1280 - 200 = 1080, while 100 at scale 0.5
    /// becomes 200 and fits.
    /// </summary>
    [Theory]
    [InlineData(1000f, 300f, 1f, 880f, 300f)]
    [InlineData(-40f, -5f, 1f, 0f, 0f)]
    [InlineData(500f, 2700f, 2f, 250f, 1080f)]
    [InlineData(100f, 100f, 0.5f, 200f, 200f)]
    public void A_tooltip_stays_inside_the_canvas(float x, float y, float scale, float placedX, float placedY)
    {
        var placed = BubbleTooltipWin.Place(new Vector2(x, y), scale, new Vector2(1080f, 1280f), new Vector2(200f, 200f));
        Assert.Equal(new Vector2(placedX, placedY), placed);
    }

    [Fact]
    public void A_tooltip_bubble_grows_with_its_text()
    {
        using var fixture = new DialogFixture();
        var tooltip = fixture.Window<BubbleTooltipWin>(WindowID.BubbleTooltipWin);
        Assert.NotNull(tooltip.canvasRectransform);

        tooltip.SetData("Common_OK", null, new Vector2(100f, 100f));
        var small = tooltip.bgRect!.SizeDelta;
        // The same window is refilled, so the bubble has to be measured again on each SetData;
        // both sizes are read without running a frame.
        tooltip.SetData("Content_Unlock_World_Message_3", null, new Vector2(100f, 100f));
        var large = tooltip.bgRect.SizeDelta;

        Assert.True(large.X > small.X && large.Y > small.Y, $"{small} then {large}");
    }

    /// <summary>
    /// The stored number is the version with its dots dropped, 1.0.6 giving 106. A version that
    /// does not parse leaves the earlier 77 in place.
    /// </summary>
    [Theory]
    [InlineData("1.0.6", 106)]
    [InlineData("1.0.beta", 77)]
    public void Closing_the_notice_stores_the_version_it_showed_for_unless_the_version_is_not_a_number(string version, int stored)
    {
        // The version is set before the game starts, so everything that reads it during boot sees
        // the same value.
        using var fixture = new DialogFixture(beforeStart: (engine, _) => engine.Application.Version = version);
        fixture.Game.Player.SetIntData(IntUserInfoIndex.ShowNoticeVersion, 77);
        fixture.Open(WindowID.NoticeWin);

        fixture.Window<NoticeWin>(WindowID.NoticeWin).OnClickClose();
        fixture.Game.Run(0.5f);

        Assert.False(fixture.IsOpen(WindowID.NoticeWin));
        Assert.Equal(stored, fixture.Game.Player.GetIntData(IntUserInfoIndex.ShowNoticeVersion));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_update_offers_no_way_past_it_and_both_open_the_store_page(bool forced)
    {
        using var fixture = new DialogFixture();
        var notice = fixture.Window<UpdateNoticeWin>(WindowID.UpdateNoticeWin);

        notice.SetData(forced);
        fixture.Open(WindowID.UpdateNoticeWin);
        notice.OnClickOK();

        Assert.Equal(forced, notice.forceUpdateNode!.ActiveSelf);
        Assert.Equal(!forced, notice.normalUpdateNode!.ActiveSelf);
        Assert.Equal(!forced, notice.Node.FindDeep("CloseButton")!.ActiveSelf);
        // The whole list is compared, so one click must open exactly one page.
        Assert.Equal([Hammerworks.Core.Services.ServicesSettings.DefaultStoreUrl], fixture.Opener.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_update_notice_only_when_it_is_not_forced(bool forced)
    {
        using var fixture = new DialogFixture();
        fixture.Window<UpdateNoticeWin>(WindowID.UpdateNoticeWin).SetData(forced);
        fixture.Open(WindowID.UpdateNoticeWin);

        fixture.Windows.EscapeKeyDown();
        fixture.Game.Run(0.8f);

        Assert.Equal(forced, fixture.IsOpen(WindowID.UpdateNoticeWin));
        // Over a forced notice the back key asks to quit, the one way left past it.
        Assert.Equal(forced, fixture.IsOpen(WindowID.GameQuitWin));
    }

    [Fact]
    public void Rating_asks_for_the_review_once_and_closes()
    {
        using var fixture = new DialogFixture();
        fixture.Open(WindowID.InAppReviewWin);

        // The preference value 1 is what marks the review as asked.
        fixture.Window<InAppReviewWin>(WindowID.InAppReviewWin).OnClickOK();
        fixture.Game.Run(0.5f);

        Assert.False(fixture.IsOpen(WindowID.InAppReviewWin));
        Assert.Equal(1, fixture.Game.Engine.Prefs.GetInt(Hammerworks.Core.Services.InAppReview.PreferenceKey));
    }
}
