using System.Numerics;

namespace Hammerworks.Core.Ui;

/// <summary>
/// What a window template carries besides its content: its template address, id, layer, anchor, scene kind,
/// whether it joins the back stack, and the size of its rectangle (ignored for windows over the whole safe area).
/// </summary>
public readonly record struct WindowTemplateInfo(
    string Address,
    WindowID Id,
    WindowType Type,
    RootAlignType Align,
    AvailiableSceneType Scene,
    bool Tracking,
    Vector2 Size);
