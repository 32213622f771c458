/*
 * Fits a page-opening button into an already built check row, then narrows the row's caption by
 * the same PageButton width so the two stay in step.
 */
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The consent rows' "View" button, at the row's right end; the row's caption gives up the room it takes.</summary>
internal static class ConsentRows
{
    /// <summary>
    /// Centred in a row of RowHeight, this height leaves SpaceS free above and below.
    /// </summary>
    public static readonly Vector2 PageButton = UiTheme.ButtonSmall with { X = UiTheme.ButtonSmall.X * 0.7f, Y = UiTheme.RowHeight - (UiTheme.SpaceS * 2f) };

    public static KitButton AddPageButton(Node row, Action open)
    {
        var button = Kit.Button(row, "PageButton", ButtonRole.Secondary, "Consent_Win_View", PageButton,
            UiSlot.At(new Vector2(1f, 0.5f), PageButton, new Vector2(-UiTheme.SpaceS, 0f)));
        button.Clicked += open;
        if (row.FindChild("Caption")?.GetComponent<RectTransform>() is { } caption)
        {
            // The right inset is the button's width plus SpaceS on either side of it, keeping the
            // caption's box clear of the button.
            caption.Stretch(UiTheme.CheckBoxSize + (UiTheme.SpaceM * 2f), UiTheme.SpaceS, PageButton.X + (UiTheme.SpaceS * 2f), UiTheme.SpaceS);
        }

        return button;
    }
}
