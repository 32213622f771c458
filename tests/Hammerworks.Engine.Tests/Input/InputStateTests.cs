/*
 * Checks how input fed between frames turns into the state that one frame sees. Each test feeds
 * the pointer, keys or wheel, steps the engine and only then reads, since the step is what makes
 * the fed input current. The pointer is reported both as a button and as a single touch with a
 * phase.
 */
using System.Numerics;
using Hammerworks.Engine.Input;

namespace Hammerworks.Engine.Tests.Input;

public class InputStateTests
{
    private sealed class OverLeftHalf : IPointerOverUiSource
    {
        /// <summary>
        /// The edge is exclusive: x 99 is over the interface and x 100 is not. The height plays no
        /// part.
        /// </summary>
        public bool IsOverUi(Vector2 p) => p.X < 100;
    }

    [Fact]
    public void The_mouse_is_one_finger_counted_while_held_and_on_its_release_frame()
    {
        var engine = TestEngine.Create();
        var input = engine.Input;
        var seen = new List<(bool Down, bool Held, bool Up, int Touches, TouchPhase Phase)>();
        void Frame(bool held, float x)
        {
            input.Feed(held, new Vector2(x, 0), false);
            engine.Step(TestEngine.Frame);
            seen.Add((input.PointerDown, input.PointerHeld, input.PointerUp, input.TouchCount, input.Phase));
        }

        Frame(false, 0);
        Frame(true, 10);
        // The phase comes from comparing with the frame before: x stays at 10, so the touch is
        // stationary, while the move to 30 in the next frame makes it moved.
        Frame(true, 10);
        Frame(true, 30);
        // The release frame still counts one touch although nothing is held, so code that looks at
        // touches gets to see the Ended phase.
        Frame(false, 30);
        Frame(false, 30);

        Assert.Equal(
        [
            (false, false, false, 0, TouchPhase.None),
            (true, true, false, 1, TouchPhase.Began),
            (false, true, false, 1, TouchPhase.Stationary),
            (false, true, false, 1, TouchPhase.Moved),
            (false, false, true, 1, TouchPhase.Ended),
            (false, false, false, 0, TouchPhase.None),
        ], seen);
    }

    [Fact]
    public void Back_key_lasts_one_frame_and_over_ui_follows_the_ui_source()
    {
        var engine = TestEngine.Create();
        engine.Input.UiSource = new OverLeftHalf();
        engine.Input.Feed(false, new Vector2(50, 0), backPressed: true);
        engine.Step(TestEngine.Frame);
        Assert.True(engine.Input.BackPressed);
        Assert.True(engine.Input.IsPointerOverUi);

        // Changes both answers at once: x 150 lies outside the left half, and a back key not fed
        // again must not linger.
        engine.Input.Feed(false, new Vector2(150, 0), backPressed: false);
        engine.Step(TestEngine.Frame);
        Assert.False(engine.Input.BackPressed);
        Assert.False(engine.Input.IsPointerOverUi);
    }

    [Fact]
    public void Keys_and_wheel_steps_fed_between_frames_show_for_exactly_the_next_frame()
    {
        var engine = TestEngine.Create();
        var input = engine.Input;
        input.FeedKey(Key.F9);
        input.FeedWheel(1f);
        // Wheel steps add up until the next frame, so 1 and 2 are read as 3; keeping only the last
        // would lose movement.
        input.FeedWheel(2f);
        engine.Step(TestEngine.Frame);
        Assert.True(input.IsKeyPressed(Key.F9));
        Assert.False(input.IsKeyPressed(Key.Grave));
        Assert.False(input.IsKeyPressed(Key.None));
        Assert.Equal(3f, input.WheelDelta);

        // Nothing is fed before this step, so the key and the wheel have to clear by themselves.
        engine.Step(TestEngine.Frame);
        Assert.False(input.IsKeyPressed(Key.F9));
        Assert.Equal(0f, input.WheelDelta);
    }
}
