/*
 * Builds the engine, canvas and event system that the UI tests share, and plays the pointer for
 * them. Each touch helper feeds one pointer state and then steps the engine by one frame, because
 * input takes effect during a step.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Engine.Tests.UI;

/// <summary>An engine with one canvas of the design size (720 × 1280) and helpers to build and touch UI.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Engine = TestEngine.Create();
        var root = new Node("Canvas", Engine);
        Canvas = root.AddComponent<UiCanvas>();
        // The event system is fetched for this engine, so the engine has to exist first.
        Events = UiEventSystem.For(Engine);
    }

    public GameEngine Engine { get; }
    public UiCanvas Canvas { get; }
    public UiEventSystem Events { get; }

    public RectTransform Add(Node? parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, Engine);
        // Without a parent the node goes straight under the screen canvas; tests for other
        // canvases pass their own node.
        node.SetParent(parent ?? Canvas.Node);
        return node.AddComponent<RectTransform>().Place(anchor, size, position);
    }

    public void Frame() => Engine.Step(TestEngine.Frame);

    public void Down(Vector2 at)
    {
        Engine.Input.Feed(true, at, false);
        Frame();
    }

    public void Hold(Vector2 at, int frames = 1)
    {
        // Each frame is fed again, so a move is a Hold at a new point; zero frames feed nothing.
        for (int i = 0; i < frames; i++)
        {
            Engine.Input.Feed(true, at, false);
            Frame();
        }
    }

    public void Up(Vector2 at)
    {
        Engine.Input.Feed(false, at, false);
        Frame();
    }

    public void Tap(Vector2 at)
    {
        // Press and release land in separate frames, so a tap takes two steps.
        Down(at);
        Up(at);
    }
}
