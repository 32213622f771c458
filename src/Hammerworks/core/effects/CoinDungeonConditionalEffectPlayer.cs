/*
 * Shows and hides a list of effects as one group, with a flag that makes a repeated turn-on or
 * turn-off do nothing; null entries are skipped.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Effects;

/// <summary>The coin-dungeon effects of a world line, shown together while the line shows the dungeon.</summary>
public sealed class CoinDungeonConditionalEffectPlayer : Behaviour
{
    public readonly List<GOEffectParticleHandler?> effects = new();
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    protected override void Awake()
    {
        foreach (var e in effects)
            e?.Init();
        if (effects.Count > 0)
            isPlaying = false;
    }

    public void TurnOn()
    {
        if (!isPlaying)
        {
            foreach (var e in effects)
                e?.Show();
        }
        isPlaying = true;
    }

    public void TurnOff()
    {
        if (isPlaying)
        {
            foreach (var e in effects)
                e?.Hide();
        }
        isPlaying = false;
    }

    protected override void OnDisable()
    {
        // Hides without checking the flag, then clears it, so the next TurnOn shows the effects
        // again.
        foreach (var e in effects)
            e?.Hide();
        isPlaying = false;
    }
}
