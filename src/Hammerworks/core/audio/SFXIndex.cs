namespace Hammerworks.Core.Audio;

/// <summary>The sound-effect clips, by position in <see cref="SoundManager.SFXs"/>.</summary>
public enum SFXIndex : short
{
    Invalid = -1,
    WindowOpen = 0,
    WindowClose = 1,
    NormalHammering = 2,
    SuperHammerStart = 3,
    SuperHammering = 4,
    Max = 5,
}
