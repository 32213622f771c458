/*
 * Holds the effect names and the sound that a rule reads when it shows a tap. SetHammerInfo
 * switches the whole set for a game event, while SetHammeringVFX replaces just the hit effect,
 * which lasts until the next SetHammerInfo call.
 */
using Hammerworks.Core.Audio;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Simulation.Mode;

/// <summary>The look and sound of a tap, switched by the money boost and the super hammer.</summary>
public class HammerInfo
{
    public const string NormalHammer = "FX_NormalHammer";
    public const string NormalHammerFlip = "FX_NormalHammerFlip";
    public const string NormalHammering = "FX_Hammering";
    public const string MoneyBoostHammering = "Fx_Challenge_Hammer";
    public const string SuperHammering = "FX_SuperHammering_0";

    private string hammerName = NormalHammer;
    private string hammerFlipName = NormalHammerFlip;
    private string hammeringVFXName = NormalHammering;
    private SFXIndex soundIndex = SFXIndex.NormalHammering;

    /// <summary>During the super hammer no hammer figure shows, only its hit effect.</summary>
    public void SetHammerInfo(GameEvent gameEvent)
    {
        // Every branch assigns all four fields, so nothing lingers from the previous event; the
        // money boost, for instance, must put back the figures and sound that the super hammer
        // changed.
        switch (gameEvent)
        {
            case GameEvent.MoneyBoost:
                hammerName = NormalHammer;
                hammerFlipName = NormalHammerFlip;
                hammeringVFXName = MoneyBoostHammering;
                soundIndex = SFXIndex.NormalHammering;
                break;
            case GameEvent.SuperHammer_0:
                hammerName = string.Empty;
                hammerFlipName = string.Empty;
                hammeringVFXName = SuperHammering;
                soundIndex = SFXIndex.SuperHammering;
                break;
            // Any other event, including the None that the challenge passes, restores the normal
            // set.
            default:
                hammerName = NormalHammer;
                hammerFlipName = NormalHammerFlip;
                hammeringVFXName = NormalHammering;
                soundIndex = SFXIndex.NormalHammering;
                break;
        }
    }

    /// <summary>
    /// GameRuleMain passes true when it places the figure at positive X from the tap, and false for
    /// negative X.
    /// </summary>
    public string GetHammerName(bool flip) => flip ? hammerFlipName : hammerName;

    public string GetHammeringVFXName() => hammeringVFXName;

    public void SetHammeringVFX(string name) => hammeringVFXName = name;

    public SFXIndex GetSFXIndex() => soundIndex;
}
