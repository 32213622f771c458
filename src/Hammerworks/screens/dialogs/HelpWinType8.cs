/*
 * Shows a multiplier inside a fixed text, with an optional picture above it. The caller chooses
 * only the number and the sprite.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 8, the new line's multiplier: its speech-balloon picture and a text of its own with the multiplier.</summary>
public sealed class HelpWinType8 : Component
{
    public const string DescTextID = "ProductionLine_Expansion_Win_Desc";

    public UiText? descTxt;
    public UiImage? iconImg;

    public void SetData(string icon, int multiply)
    {
        Node.SetActive(true);
        // The invariant culture keeps the number's form independent of the device's language; 3 is
        // passed as "3".
        descTxt?.SetTextData(DescTextID, multiply.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // HelpLayout.Picture puts the image in a box of its own, so that parent box is switched:
        // an empty icon name hides the whole line, not just the image.
        if (iconImg != null)
        {
            iconImg.SpriteName = icon;
            (iconImg.Node.Parent ?? iconImg.Node).SetActive(icon.Length > 0);
        }
    }

    internal static HelpWinType8 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType8>(body, "Type8");
        layout.iconImg = HelpLayout.Picture(stack, "Icon");
        layout.descTxt = HelpLayout.Text(stack, "Desc", DescTextID);
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
