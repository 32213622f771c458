using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Effects;

/// <summary>The ends of one game rule's scrollable area, and the walls standing there.</summary>
public sealed class CameraMoveLimitHolder : Component
{
    /// <summary>The game rule whose limits these are (a <c>GameRuleID</c> value).</summary>
    public int RuleID { get; set; }

    public Node? Min { get; set; }

    public Node? Max { get; set; }

    public BoxCollider2D? MinCollider { get; set; }

    public BoxCollider2D? MaxCollider { get; set; }

    /// <summary>Extra margin; only x is used.</summary>
    public System.Numerics.Vector3 Offset { get; set; }

    public bool IsValid() => Min != null && MinCollider != null && Max != null && MaxCollider != null;

    /// <summary>
    /// The camera range this holder gives a view of <paramref name="halfViewWidth"/>: the camera
    /// centre stays half a view (plus the margin) inside each end.
    /// </summary>
    public (float MinX, float MaxX) GetLimits(float halfViewWidth)
    {
        float min = (Min?.Position.X ?? 0f) + halfViewWidth + Offset.X;
        float max = (Max?.Position.X ?? 0f) - halfViewWidth - Offset.X;
        return (min, max);
    }
}
