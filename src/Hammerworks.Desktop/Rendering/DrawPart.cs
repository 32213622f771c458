namespace Hammerworks.Desktop.Rendering;

/// <summary>Which part of a command a drawing step draws: most draw whole, a smooth rounded rectangle in two parts.</summary>
public enum DrawPart
{
    Whole,

    /// <summary>A rounded rectangle's inner rectangle, where the cover is whole: the flat shader draws it alike.</summary>
    Middle,

    /// <summary>A rounded rectangle's corners and edge strips around its middle, with the smooth shader.</summary>
    Rim,
}
