/*
 * Checks DetailHeader.Build, which adds a room, an optional caption and name, and optional stat
 * rows to a body. One test asks for all the parts and reads their order and sizes back from the
 * body's children; the other asks for none and expects only the room.
 */
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class DetailHeaderTests
{
    [Fact]
    public void A_detail_header_stacks_its_room_caption_name_and_rows_in_that_order()
    {
        using var c = new KitCanvas();
        var body = Kit.Stack(c.Root, "Body", UiTheme.SpaceM);

        var header = DetailHeader.Build(body.Node, 120f, UiTheme.Heading, nameLines: 2, captionStyle: UiTheme.Caption,
            rows: [("HP", "Product_Detail_HP"), ("Price", "Product_Detail_Price")]);

        Assert.Equal(["CardHolder", "Caption", "Name", "HP", "Price"], Enumerable.Range(0, body.Node.ChildCount).Select(i => body.Node.GetChild(i).Name));
        Assert.Equal(120f, header.Room.GetComponent<RectTransform>()!.SizeDelta.Y);
        // The name's box is reserved by line count, two heading lines here, whatever the text
        // turns out to be.
        Assert.Equal(UiTheme.Heading.LineHeight * 2f, header.Name!.Node.GetComponent<RectTransform>()!.SizeDelta.Y, 3);
        Assert.Equal(["HP", "Price"], header.Rows.Select(r => r.Node.Name));
    }

    [Fact]
    public void A_header_without_a_name_or_rows_is_its_room_alone()
    {
        using var c = new KitCanvas();
        var body = Kit.Stack(c.Root, "Body");

        var header = DetailHeader.Build(body.Node, 80f);

        Assert.Equal(1, body.Node.ChildCount);
        // Parts not asked for are null, while Rows is an empty collection that callers can loop
        // over without a check.
        Assert.Null(header.Name);
        Assert.Null(header.Caption);
        Assert.Empty(header.Rows);
    }
}
