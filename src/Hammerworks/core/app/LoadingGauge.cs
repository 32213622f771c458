using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.App;

/// <summary>The loading screen: a message and a gauge whose fill shows the scene load's progress.</summary>
public sealed class LoadingGauge : ScreenView
{
    private static readonly Color Background = new(0.1f, 0.11f, 0.14f);
    private static readonly Color Track = new(0.22f, 0.24f, 0.3f);
    private static readonly Color Fill = new(1f, 0.72f, 0.16f);

    /// <summary>0 to 1.</summary>
    public float FillAmount { get; set; }

    public string Message { get; set; } = "Loading...";

    protected override void DrawDesign(DrawList list)
    {
        list.FillRect(new RectF(0f, 0f, 720f, 1280f), Background);

        // A hammer that nods while the load runs.
        float swing = MathF.Sin((float)Engine.Time.UnscaledTime * 6f) * 12f;
        var pivot = new System.Numerics.Vector2(360f, 700f);
        list.PushTransform(System.Numerics.Matrix3x2.CreateRotation(swing * MathF.PI / 180f, pivot));
        list.FillRoundedRect(new RectF(348f, 540f, 24f, 160f), 8f, new Color(0.5f, 0.32f, 0.18f));
        list.FillRoundedRect(new RectF(290f, 500f, 140f, 70f), 14f, new Color(0.72f, 0.75f, 0.8f));
        list.PopTransform();
        list.Text(Message, new System.Numerics.Vector2(360f, 1040f), 36f, Color.White);
        var track = new RectF(110f, 1090f, 500f, 28f);
        list.FillRoundedRect(track, 14f, Track);
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill > 0f)
        {
            list.FillRoundedRect(new RectF(track.X, track.Y, MathF.Max(28f, track.Width * fill), track.Height), 14f, Fill);
        }
    }
}
