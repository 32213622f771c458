/*
 * Moves the main camera sideways by pointer input between two limits. In each frame Update takes
 * one branch: a press stores the pointer, a hold calls Reposition, a release forgets the press,
 * and later frames call Spring. The two movers share distance: Reposition stores the last step
 * there and Spring replays it, smaller each time.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Effects;

/// <summary>
/// A sideways scroll of the main camera that follows the finger pixel for pixel and springs on
/// after release, slowing by a tenth each frame. Walls tagged "LeftWall" move the left limit.
/// </summary>
public sealed class ScrollCamera : Behaviour, ITriggerEnterListener, ICollisionEnterListener
{
    /// <summary>Pointer movement, in screen pixels, below which a held finger does not scroll.</summary>
    public const float MinDrag = 5f;

    /// <summary>
    /// Infinity marks that no press is active, as no real pointer position can equal it.
    /// </summary>
    private static readonly Vector2 NoPress = new(float.PositiveInfinity, float.PositiveInfinity);

    private Vector2 oldPos = NoPress;
    private float distance;

    public Camera? cam { get; set; }

    public float minLeft { get; set; } = -330f;

    public float maxRight { get; set; } = 7750f;

    public bool CanScroll { get; set; }

    public bool Scrolling { get; set; }

    public bool IsClickGoHome { get; set; }

    public float Distance => distance;

    public bool IsScrolling() => Scrolling || distance != 0f;

    private Camera? MainCamera => Engine.Rendering.MainCamera;

    protected override void Start()
    {
        cam ??= GetComponent<Camera>();
        CanScroll = true;
        Scrolling = false;
    }

    protected override void Update()
    {
        if (!CanScroll)
        {
            return;
        }

        var input = Engine.Input;
        if (input.IsPointerOverUi || IsClickGoHome)
        {
            return;
        }

        if (input.PointerDown)
        {
            oldPos = input.PointerPosition;
            // Stops a glide that is still running when the finger comes down.
            distance = 0f;
            Scrolling = true;
        }
        else if (input.PointerHeld && !float.IsPositiveInfinity(oldPos.X))
        {
            Reposition(input.PointerPosition);
        }
        else if (input.PointerUp)
        {
            // The distance is kept, so Spring can carry on from the last step in the next frame.
            oldPos = NoPress;
        }
        else if (MathF.Abs(distance) > 1f)
        {
            Spring();
        }
    }

    private void Reposition(Vector2 pointer)
    {
        var main = MainCamera;
        float dx = pointer.X - oldPos.X;
        // The stored position stays as it was, so slow movement adds up: three moves of 2 pixels
        // reach 6 and scroll. Clearing the distance means a finger that rests before release
        // leaves no glide.
        if (MathF.Abs(dx) < MinDrag || main == null)
        {
            Scrolling = false;
            distance = 0f;
            return;
        }

        Scrolling = true;
        oldPos = pointer;
        var position = main.Node.Position;
        // Dragging right moves the camera left. A wall can push minLeft past maxRight, and
        // Math.Clamp throws when its bounds are reversed, hence the MathF.Max.
        float x = Math.Clamp(position.X - dx, minLeft, MathF.Max(minLeft, maxRight));
        // Measured after the clamp, so a camera held at a limit has no step left to glide with.
        distance = x - position.X;
        main.Node.Position = position with { X = x };
    }

    private void Spring()
    {
        var main = MainCamera;
        // From a last step of 10 the camera glides for 12 frames, about 72 units, before the step
        // drops below 3 and it stops.
        if (MathF.Abs(distance) <= 3f || main == null)
        {
            distance = 0f;
            Scrolling = false;
            return;
        }

        var position = main.Node.Position;
        float x = Math.Clamp(position.X + distance, minLeft, MathF.Max(minLeft, maxRight));
        main.Node.Position = position with { X = x };
        distance *= 0.9f;
        Scrolling = true;
    }

    public void OnTriggerEnter2D(Collider2D other) => OnWall(other);

    public void OnCollisionEnter2D(Collision2D collision) => OnWall(collision.Collider);

    private void OnWall(Collider2D? other)
    {
        if (other == null)
        {
            return;
        }

        if (other.CompareTag("LeftWall"))
        {
            Log.Info(other.Name + " leftwall");
            minLeft = other.Node.Position.X;
            if (Engine.Input.PointerHeld && !float.IsPositiveInfinity(oldPos.X))
            {
                // Applies the new limit at once when the finger has moved far enough, instead of
                // waiting for the next Update.
                Reposition(Engine.Input.PointerPosition);
            }
        }
        else if (other.CompareTag("RightWall"))
        {
            Log.Info(other.Name + " rightwall");
        }
    }
}
