namespace Hammerworks.Engine.Audio;

/// <summary>Music and sound-effect playback. Clips are addressed by name.</summary>
public interface IAudio : IDisposable
{
    bool IsAvailable { get; }
}
