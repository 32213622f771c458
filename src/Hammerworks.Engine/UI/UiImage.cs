using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A sprite by name drawn into the node's rectangle, tinted by <see cref="UiGraphic.Color"/>. Without a sprite
/// (or with a name no drawer has) it fills the rectangle with the colour, rounded by <see cref="CornerRadius"/>.
/// Sliced images keep their borders at a fixed size and stretch the middle; filled images show a part of
/// themselves by <see cref="FillAmount"/>.
/// </summary>
public sealed class UiImage : UiGraphic, IFillTarget
{
    private float fillAmount = 1f;

    public string SpriteName { get; set; } = string.Empty;

    public UiImageType Type { get; set; }

    /// <summary>Sliced borders in canvas units: left, top, right, bottom.</summary>
    public Vector4 Border { get; set; }

    public UiFillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float CornerRadius { get; set; }

    public override void Draw(DrawList list, RectF rect)
    {
        if (Color.A <= 0f)
            return;
        if (Type == UiImageType.Filled)
        {
            if (fillAmount <= 0f)
                return;
            rect = FillMethod == UiFillMethod.Vertical
                ? new RectF(rect.X, rect.YMax - rect.Height * fillAmount, rect.Width, rect.Height * fillAmount)
                : new RectF(rect.X, rect.Y, rect.Width * fillAmount, rect.Height);
        }
        if (Type == UiImageType.Sliced && SpriteName.Length > 0 && list.Sprites.Contains(SpriteName))
        {
            DrawSliced(list, rect);
            return;
        }
        if (SpriteName.Length > 0 && list.Sprite(SpriteName, rect, Color))
            return;
        if (CornerRadius > 0f)
            list.FillRoundedRect(rect, CornerRadius, Color);
        else
            list.FillRect(rect, Color);
    }

    // Each of the nine pieces draws the whole sprite through a clip, scaled so that its part of the
    // sprite's unit box lands on the piece: the corners keep the border size, the middle stretches.
    private void DrawSliced(DrawList list, RectF rect)
    {
        var sprite = list.Sprites.Get(SpriteName)!;
        float sw = MathF.Max(1f, sprite.Width), sh = MathF.Max(1f, sprite.Height);
        float l = MathF.Min(Border.X, rect.Width * 0.5f), t = MathF.Min(Border.Y, rect.Height * 0.5f);
        float r = MathF.Min(Border.Z, rect.Width * 0.5f), b = MathF.Min(Border.W, rect.Height * 0.5f);
        Span<float> dx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + t, rect.YMax - b, rect.YMax };
        Span<float> ux = stackalloc float[] { 0f, Border.X / sw, 1f - Border.Z / sw, 1f };
        Span<float> uy = stackalloc float[] { 0f, Border.Y / sh, 1f - Border.W / sh, 1f };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                float w = dx[i + 1] - dx[i], h = dy[j + 1] - dy[j];
                float du = ux[i + 1] - ux[i], dv = uy[j + 1] - uy[j];
                if (w <= 0f || h <= 0f || du <= 0f || dv <= 0f)
                    continue;
                float sx = w / du, sy = h / dv;
                var piece = new RectF(dx[i], dy[j], w, h);
                list.PushClip(piece);
                list.Sprite(SpriteName, new RectF(dx[i] - ux[i] * sx, dy[j] - uy[j] * sy, sx, sy), Color);
                list.PopClip();
            }
        }
    }
}
