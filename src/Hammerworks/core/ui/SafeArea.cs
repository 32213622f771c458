using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Marks the safe-area node of a canvas layer; its direct children named after <see cref="RootAlignType"/> members
/// are the layer's anchor nodes. On the desktop the safe area is the whole canvas.
/// </summary>
public sealed class SafeArea : Component
{
}
