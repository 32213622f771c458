namespace Hammerworks.Engine.UI;

/// <summary>How a filled image shows its fill: from the left edge, or from the bottom edge up.</summary>
public enum UiFillMethod : short
{
    Horizontal = 0,
    Vertical = 1,
}
