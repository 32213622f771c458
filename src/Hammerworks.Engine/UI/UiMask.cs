using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>Clips what its node's children draw to the node's rectangle, and the pointer with it.</summary>
public sealed class UiMask : Component
{
    public bool Enabled { get; set; } = true;
}
