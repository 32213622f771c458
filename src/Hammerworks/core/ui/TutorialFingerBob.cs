using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui;

/// <summary>
/// The focus finger's tapping motion: it dips toward the hole and back, over and over, from where it was placed.
/// Counted on unscaled time so it keeps moving while the game time stands.
/// </summary>
public sealed class TutorialFingerBob : Behaviour
{
    private Vector3 rest;
    private bool hasRest;
    private float phase;

    /// <summary>+1 dips down the screen (a finger above the hole), -1 up (a finger below it).</summary>
    public float Toward { get; set; } = 1f;

    public float Amplitude { get; set; } = 18f;

    public float Period { get; set; } = 0.9f;

    /// <summary>How far along the dip the finger is, 0 at rest to 1 at the hole.</summary>
    public float Dip => 0.5f - (0.5f * MathF.Cos(phase * MathF.Tau));

    protected override void OnEnable()
    {
        if (!hasRest)
        {
            rest = Node.LocalPosition;
            hasRest = true;
        }

        phase = 0f;
        Node.LocalPosition = rest;
    }

    protected override void Update()
    {
        if (Period <= 0f)
            return;
        phase = (phase + (Engine.Time.UnscaledDeltaTime / Period)) % 1f;
        Node.LocalPosition = rest + new Vector3(0f, Toward * Amplitude * Dip, 0f);
    }
}
