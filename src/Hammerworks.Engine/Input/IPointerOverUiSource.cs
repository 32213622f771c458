using System.Numerics;

namespace Hammerworks.Engine.Input;

/// <summary>Answers whether a screen point lies on a user-interface element (the UI layer provides it).</summary>
public interface IPointerOverUiSource
{
    bool IsOverUi(Vector2 screenPosition);
}
