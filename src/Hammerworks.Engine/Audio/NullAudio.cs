namespace Hammerworks.Engine.Audio;

/// <summary>Silent audio for headless runs and machines without a sound device: nothing ever plays.</summary>
public sealed class NullAudio : IAudio
{
    public bool IsAvailable => false;
    public int Play(string clip, bool loop, float volume) => -1;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
