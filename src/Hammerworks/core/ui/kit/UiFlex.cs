using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>Marks a child of a <see cref="UiStack"/> that takes a share (by <see cref="Weight"/>) of the room the fixed children leave.</summary>
public sealed class UiFlex : Component
{
    public float Weight { get; set; } = 1f;
}
