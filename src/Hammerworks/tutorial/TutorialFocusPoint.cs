using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tutorial;

/// <summary>
/// Where a focus target is: a screen control (<see cref="Rect"/>), a control of a world canvas (<see cref="Rect"/>
/// with the <see cref="TutorialFocusKind.World"/> kind), or a fixed world point. <see cref="Owner"/> is the screen
/// window that holds the control; world targets have none (they stand behind every window).
/// </summary>
public readonly record struct TutorialFocusPoint(TutorialFocusKind Kind, RectTransform? Rect, Vector3 World, WindowBase? Owner = null)
{
    public static TutorialFocusPoint Missing => new(TutorialFocusKind.Missing, null, Vector3.Zero);

    public static TutorialFocusPoint Nothing => new(TutorialFocusKind.Nothing, null, Vector3.Zero);

    /// <summary>A screen control of <paramref name="owner"/>, or <paramref name="whenAbsent"/> when the control is not there.</summary>
    public static TutorialFocusPoint OnScreen(RectTransform? rect, TutorialFocusPoint whenAbsent, WindowBase? owner = null) =>
        rect != null ? new(TutorialFocusKind.Screen, rect, Vector3.Zero, owner) : whenAbsent;

    public static TutorialFocusPoint InWorld(Vector3 world) => new(TutorialFocusKind.World, null, world);

    /// <summary>A control of a world canvas (a line panel's button), or <paramref name="whenAbsent"/>.</summary>
    public static TutorialFocusPoint InWorldCanvas(RectTransform? rect, TutorialFocusPoint whenAbsent) =>
        rect != null ? new(TutorialFocusKind.World, rect, Vector3.Zero) : whenAbsent;

    /// <summary>The world point of a world target (the control's centre when it has one).</summary>
    public Vector3 WorldPoint => Rect != null && WindowManager.TryGetWorldPoint(Rect, out var p) ? p : World;
}
