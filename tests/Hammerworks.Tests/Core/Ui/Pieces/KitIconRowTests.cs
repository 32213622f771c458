/*
 * Checks how KitIconRow pieces sit in a vertical stack: they keep their own width and are centred
 * across it instead of being stretched.
 */
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class KitIconRowTests
{
    [Fact]
    public void A_picture_in_a_stack_stays_square_and_centred_and_an_amount_keeps_its_width()
    {
        using var c = new KitCanvas();
        var stack = Kit.Stack(c.Root, "Stack", gap: 10f, slot: UiSlot.TopLeft(new Vector2(500f, 600f)));
        var icon = KitIconRow.Add(stack.Node, "Picture", KitIcons.Diamond, 96f);
        var amount = KitIconRow.Amount(stack.Node, "Money", UiTheme.Heading, KitIcons.Money, 200f);
        c.Step();

        // The 96-wide icon in a 500-wide stack starts at (500 - 96) / 2 = 202.
        Assert.Equal(new RectF(202f, 0f, 96f, 96f), icon.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!.CanvasRect);
        var money = amount.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!.CanvasRect;
        Assert.Equal(200f, money.Width);
        Assert.Equal(250f, money.X + money.Width * 0.5f, 3);
        // The amount follows the icon's 96 and the gap of 10.
        Assert.Equal(106f, money.Y);
    }
}
