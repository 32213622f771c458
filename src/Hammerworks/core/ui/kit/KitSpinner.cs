using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>A ring of dots with a bright one running round: something is under way. Drawn from the clock, no update of its own.</summary>
public sealed class KitSpinner : UiGraphic
{
    private const int Dots = 8;

    public Color DotColor { get; set; } = UiTheme.InkOnDark;

    public override void Draw(DrawList list, RectF rect)
    {
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        float t = (float)Node.Engine.Time.UnscaledTime;
        int lit = (int)(t * 10f) % Dots;
        for (int i = 0; i < Dots; i++)
        {
            float a = i * MathF.Tau / Dots;
            int behind = (lit - i + Dots) % Dots;
            var dot = DotColor.WithAlpha(DotColor.A * Color.A * (1f - behind / (float)Dots * 0.8f));
            list.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.75f, r * 0.16f, dot);
        }
    }
}
