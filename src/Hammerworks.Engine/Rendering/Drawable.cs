using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Rendering;

/// <summary>
/// A behaviour that draws in its node's local units (world space) while enabled and active.
/// Drawn by sorting layer, then sorting order, then the order they were enabled.
/// </summary>
public abstract class Drawable : Behaviour
{
    internal long EnableSerial;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Draws into <paramref name="list"/>, whose transform maps this node's local space to pixels.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnEnable() => Engine.Rendering.AddDrawable(this);
    protected override void OnDisable() => Engine.Rendering.RemoveDrawable(this);
}
