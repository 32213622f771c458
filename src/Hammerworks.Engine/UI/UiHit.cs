using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>What a UI raycast found: the node, the graphic that caught the pointer and its canvas.</summary>
public readonly record struct UiHit(Node? Node, UiGraphic? Graphic, IUiCanvas? Canvas)
{
    public bool IsHit => Node != null;
}
