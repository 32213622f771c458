using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Tweening;

/// <summary>Something with a colour a tween can change (sprite renderers, UI images and labels).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
