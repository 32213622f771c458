using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>The game's window icon, drawn in code like the rest of the art: a hammer over an orange tile.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Tile = new(236, 116, 34, 255);
    private static readonly Color TileEdge = new(178, 74, 18, 255);
    private static readonly Color Head = new(196, 204, 214, 255);
    private static readonly Color HeadShade = new(130, 140, 154, 255);
    private static readonly Color Handle = new(122, 78, 44, 255);

    /// <summary>The icon's picture; the caller unloads it.</summary>
    public static Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, TileEdge);
        Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2 - 2, Size / 2 - 4, Tile);
        // Handle, then the head across its top, with a darker striking face.
        Raylib.ImageDrawRectangle(ref image, 29, 22, 7, 34, Handle);
        Raylib.ImageDrawRectangle(ref image, 14, 12, 36, 14, Head);
        Raylib.ImageDrawRectangle(ref image, 14, 22, 36, 4, HeadShade);
        Raylib.ImageDrawRectangle(ref image, 44, 12, 6, 14, HeadShade);
        return image;
    }

    public static void Apply()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
