using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Factory;

/// <summary>A wall piece in front of an unbought slot; it carries the anchor of that slot's open button.</summary>
public sealed class ProductionLineOpenSlot : Component
{
    public Node? btnPos;
    public UiImage? mainBGImg;

    public void ChangeBGImg(string spriteName)
    {
        if (mainBGImg != null)
        {
            mainBGImg.SpriteName = spriteName;
        }
    }

    /// <summary>The open button's anchor, or the piece itself without one.</summary>
    public Node GetButtonPosition() => btnPos ?? Node;
}
