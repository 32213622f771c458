/*
 * Checks how pointer input finds its target and what buttons, toggles, masks and scroll views do
 * with it. The tests build a small tree, drive the pointer through the fixture's Down, Hold, Up
 * and Tap, and read the result from events, colours or Raycast. Points are in canvas units, which
 * equal screen pixels at the fixture's 720 x 1280. Among overlapping elements the one added later
 * lies on top, and a canvas with a higher SortOrder goes before the others.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Xunit;

namespace Hammerworks.Engine.Tests.UI;

public class UiInputTests
{
    /// <summary>
    /// The button covers x 260 to 460 and y 590 to 690. All four events write to one log, so a test
    /// can check their order as well as their number.
    /// </summary>
    private static (UiFixture ui, UiButton button, List<string> log) ButtonAtCentre()
    {
        var ui = new UiFixture();
        var rt = ui.Add(null, "Button", new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        rt.Node.AddComponent<UiImage>();
        var button = rt.Node.AddComponent<UiButton>();
        var log = new List<string>();
        button.Pressed += () => log.Add("press");
        button.Released += () => log.Add("release");
        button.Clicked += () => log.Add("click");
        button.Repeated += () => log.Add("repeat");
        return (ui, button, log);
    }

    [Fact]
    public void A_tap_on_a_button_presses_releases_and_clicks()
    {
        var (ui, _, log) = ButtonAtCentre();
        ui.Tap(new Vector2(360f, 640f));
        // Release is reported before the click, so a click handler already finds the button let
        // go.
        Assert.Equal(new[] { "press", "release", "click" }, log);
    }

    [Fact]
    public void Releasing_off_the_button_releases_without_a_click()
    {
        var (ui, _, log) = ButtonAtCentre();
        ui.Down(new Vector2(360f, 640f));
        // The release point lies far outside the button. Released still fires, so whatever a
        // handler began on Pressed can be ended.
        ui.Up(new Vector2(20f, 20f));
        Assert.Equal(new[] { "press", "release" }, log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_but_still_covers_the_world()
    {
        var (ui, button, log) = ButtonAtCentre();
        button.Interactable = false;
        ui.Tap(new Vector2(360f, 640f));
        Assert.Empty(log);
        // A disabled button keeps blocking the pointer; otherwise a tap on it would reach the game
        // world behind it.
        Assert.True(ui.Events.IsOverUi(new Vector2(360f, 640f)));
    }

    [Fact]
    public void A_press_and_the_disabled_look_tint_the_graphics_own_colour_and_give_it_back()
    {
        var (ui, button, _) = ButtonAtCentre();
        var green = new Color(0.3f, 0.8f, 0.3f);
        var face = button.Node.GetComponent<UiImage>()!;
        // The colour is set before the graphic is handed over, so green is the base that the tints
        // multiply.
        face.Color = green;
        button.TargetGraphic = face;

        ui.Down(new Vector2(360f, 640f));
        // The tint is a product with the face's own colour, not a replacement, so a green button
        // darkens as green.
        Assert.Equal(green * button.PressedColor, face.Color);
        ui.Up(new Vector2(360f, 640f));
        Assert.Equal(green, face.Color);

        button.Interactable = false;
        Assert.Equal(green * button.DisabledColor, face.Color);
        button.Interactable = true;
        Assert.Equal(green, face.Color);

        // The owner recolours the face (a state change of its own): the next press tints the new colour.
        var red = new Color(0.9f, 0.2f, 0.2f);
        face.Color = red;
        ui.Tap(new Vector2(360f, 640f));
        // A button that kept the green from its first press would put that back here; the base has
        // to be taken anew after the owner's change.
        Assert.Equal(red, face.Color);
    }

    [Fact]
    public void Pointer_over_UI_follows_what_lies_under_the_pointer()
    {
        var (ui, button, _) = ButtonAtCentre();
        ui.Hold(new Vector2(360f, 640f));
        Assert.True(ui.Engine.Input.IsPointerOverUi);
        // The pointer is still down from the press on the button, so the flag follows its present
        // position and not the element that took the press.
        ui.Hold(new Vector2(10f, 10f));
        Assert.False(ui.Engine.Input.IsPointerOverUi);
        // Switching the node off has to uncover the point too, although the pointer returns to the
        // same place.
        button.Node.SetActive(false);
        ui.Hold(new Vector2(360f, 640f));
        Assert.False(ui.Engine.Input.IsPointerOverUi);
    }

    [Fact]
    public void Holding_a_repeat_button_repeats_on_the_shrinking_timing()
    {
        var (ui, button, log) = ButtonAtCentre();
        button.RepeatWhileHeld = true;
        var at = new Vector2(360f, 640f);
        ui.Down(at);
        // 0.21 s at 60 frames a second: the 13th held frame passes it.
        ui.Hold(at, 12);
        Assert.DoesNotContain("repeat", log);
        ui.Hold(at, 1);
        Assert.Single(log, "repeat");
        // The interval has already moved on to the second wait, 0.21 x 0.9.
        Assert.Equal(0.189f, button.Hold.Interval, 4);
        ui.Up(at);
        // A hold that has repeated still ends in a click, so a handler on both events acts once
        // more on release.
        Assert.Equal("click", log[^1]);
    }

    [Fact]
    public void The_topmost_element_takes_the_press()
    {
        var ui = new UiFixture();
        var low = ui.Add(null, "Low", new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        low.Node.AddComponent<UiImage>();
        var lowButton = low.Node.AddComponent<UiButton>();
        var high = ui.Add(null, "High", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        high.Node.AddComponent<UiImage>();
        var highButton = high.Node.AddComponent<UiButton>();
        int lowClicks = 0, highClicks = 0;
        lowButton.Clicked += () => lowClicks++;
        highButton.Clicked += () => highClicks++;

        ui.Tap(new Vector2(360f, 640f));
        // x = 480 is inside the low square (210 to 510) but outside the high one (310 to 410), so
        // this tap goes to the low button.
        ui.Tap(new Vector2(360f + 120f, 640f));

        Assert.Equal(1, highClicks);
        Assert.Equal(1, lowClicks);
    }

    [Fact]
    public void A_higher_canvas_is_searched_first_and_a_mask_clips_the_pointer()
    {
        var ui = new UiFixture();
        var top = new Node("Top", ui.Engine).AddComponent<UiCanvas>();
        top.SortOrder = 5;
        var clip = ui.Add(top.Node, "Clip", new Vector2(0f, 0f), new Vector2(100f, 100f));
        clip.Node.AddComponent<UiMask>();
        // A child that reaches past its mask is caught only inside it.
        var wide = ui.Add(clip.Node, "Wide", new Vector2(0f, 0f), new Vector2(400f, 100f));
        wide.Node.AddComponent<UiImage>();
        var under = ui.Add(null, "Under", new Vector2(0f, 0f), new Vector2(400f, 100f));
        under.Node.AddComponent<UiImage>();
        // One step is run before the raycasts, which are called directly and not through a pointer
        // event.
        ui.Frame();

        // Both images cover this point; the canvas with SortOrder 5 wins even though its element
        // was added first.
        Assert.Equal(wide.Node, ui.Events.Raycast(new Vector2(50f, 50f)).Node);
        // "Wide" reaches to x = 400, but its mask ends at 100, so the search falls through to the
        // canvas below.
        Assert.Equal(under.Node, ui.Events.Raycast(new Vector2(300f, 50f)).Node);
    }

    [Fact]
    public void A_dimming_mask_passes_the_pointer_only_through_its_hole()
    {
        var ui = new UiFixture();
        var target = ui.Add(null, "Target", new Vector2(0f, 0f), new Vector2(720f, 1280f));
        target.Node.AddComponent<UiImage>();
        var dimNode = ui.Add(null, "Dim", new Vector2(0f, 0f), new Vector2(720f, 1280f));
        var dim = dimNode.Node.AddComponent<UiDimMask>();
        var hole = ui.Add(dimNode.Node, "Hole", new Vector2(0f, 0f), new Vector2(100f, 100f));
        // The pivot is centred before the hole is placed, so the position names its middle: the
        // hole spans 150 to 250 across and 250 to 350 down.
        hole.Pivot = new Vector2(0.5f, 0.5f);
        dim.Hole = hole;
        hole.SetCanvasPosition(new Vector2(200f, 300f));

        Assert.Equal(target.Node, ui.Events.Raycast(new Vector2(200f, 300f)).Node);
        Assert.Equal(target.Node, ui.Events.Raycast(new Vector2(240f, 300f)).Node);
        // 60 below the centre is 10 past the hole's edge, so the dim layer catches the pointer
        // itself.
        Assert.Equal(dimNode.Node, ui.Events.Raycast(new Vector2(200f, 360f)).Node);
        Assert.Equal(dimNode.Node, ui.Events.Raycast(new Vector2(600f, 1000f)).Node);
    }

    [Fact]
    public void A_drag_on_a_button_in_a_scroll_view_scrolls_and_cancels_the_click()
    {
        var ui = new UiFixture();
        var view = ui.Add(null, "View", new Vector2(0f, 0f), new Vector2(720f, 400f));
        view.Node.AddComponent<UiMask>();
        var scroll = view.Node.AddComponent<UiScrollRect>();
        // Without inertia the offset stays where the drag left it, so the checks do not depend on
        // a glide.
        scroll.Inertia = false;
        var content = ui.Add(view.Node, "Content", Vector2.Zero, new Vector2(720f, 2000f));
        scroll.Content = content;
        var cell = ui.Add(content.Node, "Cell", Vector2.Zero, new Vector2(720f, 200f));
        cell.Node.AddComponent<UiImage>();
        var button = cell.Node.AddComponent<UiButton>();
        int clicks = 0, releases = 0;
        button.Clicked += () => clicks++;
        button.Released += () => releases++;

        ui.Down(new Vector2(360f, 150f));
        // The pointer moves up by 20 and then by 30 while staying on the cell, so the lost click
        // is due to the drag and not to leaving the button.
        ui.Hold(new Vector2(360f, 130f));
        ui.Hold(new Vector2(360f, 100f));
        ui.Up(new Vector2(360f, 100f));

        Assert.Equal(0, clicks);
        // The press is ended exactly once, although the scroll view takes it over before the
        // pointer goes up.
        Assert.Equal(1, releases);
        Assert.True(scroll.ContentOffset.Y > 0f);
        // The content moves against the offset: scrolling down by n places it at -n.
        Assert.Equal(-scroll.ContentOffset.Y, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        var ui = new UiFixture();
        var group = ui.Canvas.Node.AddComponent<UiToggleGroup>();
        var toggles = new UiToggle[3];
        for (int i = 0; i < 3; i++)
        {
            // The toggles start at x = 0, 120 and 240, so a tap at 170 lands in the middle of the
            // second one.
            var rt = ui.Add(null, "T" + i, Vector2.Zero, new Vector2(100f, 100f), new Vector2(i * 120f, 0f));
            rt.Node.AddComponent<UiImage>();
            toggles[i] = rt.Node.AddComponent<UiToggle>();
            toggles[i].Group = group;
        }
        toggles[0].IsOn = true;

        ui.Tap(new Vector2(120f + 50f, 50f));
        Assert.Equal(1, group.OnIndex);
        // A second tap on the toggle that is on must not switch it off, or the group would be left
        // with none.
        ui.Tap(new Vector2(120f + 50f, 50f));
        Assert.Equal(1, group.OnIndex);
        // Setting IsOn from code goes through the group as well and switches the previous toggle
        // off.
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
    }
}
