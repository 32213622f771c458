namespace Hammerworks.Engine.Audio;

/// <summary>
/// Sound output: clips are addressed by name; a looping clip is played as the music stream, the
/// rest on sound-effect voices. A voice is an int handle, -1 when nothing plays (no device, no
/// clip, or every voice busy).
/// </summary>
public interface IAudio : IDisposable
{
    bool IsAvailable { get; }

    int Play(string clip, bool loop, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame by the host to keep streams fed.</summary>
    void Update();
}
