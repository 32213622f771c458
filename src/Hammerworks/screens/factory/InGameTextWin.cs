using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// A text floating in the game world, drawn at its node, placed at a world point. Pooled by its container window; turned on and off by switching its node.
/// </summary>
public class InGameTextWin : Behaviour
{
    protected FloatingTextDrawable? text;

    public FloatingTextDrawable? Label => text;

    public void Bind(FloatingTextDrawable label) => text = label;

    public virtual void SetData(string contents, Vector3 position, Color color)
    {
        if (text == null)
        {
            return;
        }

        text.Text = contents;
        text.Color = color;
        TurnOn();
        ResetLocal();
        Node.Position = position;
    }

    public virtual void SetText(string contents)
    {
        if (text != null)
        {
            text.Text = contents;
        }
    }

    public virtual void TurnOn() => Node.SetActive(true);

    public virtual void TurnOff() => Node.SetActive(false);

    protected void ResetLocal()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = 0f;
        Node.LocalScale = Vector3.One;
    }
}
