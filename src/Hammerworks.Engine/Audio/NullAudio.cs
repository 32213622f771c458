namespace Hammerworks.Engine.Audio;

/// <summary>Silent audio for headless runs and machines without a sound device.</summary>
public sealed class NullAudio : IAudio
{
    public bool IsAvailable => false;
    public void Dispose() { }
}
