using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The head of a detail popup (a manager, a lab item, a product): a room of the card's height across the body,
/// where the popup puts its card or picture centred, then a caption line (a grade) and the item's name when it has
/// them, then its figures as captioned value rows.
/// </summary>
public sealed class DetailHeader
{
    public DetailHeader(Node room, UiText? caption, UiText? name, IReadOnlyList<ValueRow> rows)
    {
        Room = room;
        Caption = caption;
        Name = name;
        Rows = rows;
    }

    public Node Room { get; }

    public UiText? Caption { get; }

    public UiText? Name { get; }

    public IReadOnlyList<ValueRow> Rows { get; }

    /// <summary>
    /// Builds it into <paramref name="body"/> (a stack): the room, a caption and a name in their styles (none where
    /// the style is null), and one row per caption id.
    /// </summary>
    public static DetailHeader Build(Node body, float cardHeight, TextStyle? nameStyle = null, int nameLines = 1, TextStyle? captionStyle = null, (string Name, string CaptionId)[]? rows = null)
    {
        var room = Kit.Box(body, "CardHolder", UiSlot.Height(cardHeight)).Node;
        var caption = captionStyle is { } c ? Kit.Label(body, "Caption", string.Empty, c) : null;
        var name = nameStyle is { } style ? Kit.Label(body, "Name", string.Empty, style, lines: nameLines) : null;
        rows ??= [];
        var built = new ValueRow[rows.Length];
        for (int i = 0; i < rows.Length; i++)
            built[i] = ValueRow.Build(body, rows[i].Name, rows[i].CaptionId);
        return new DetailHeader(room, caption, name, built);
    }
}
