using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Audio;

/// <summary>A player of one clip at a time on its node; it stops when disabled or destroyed.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice = -1;
    private float volume = 1f;

    /// <summary>The clip name <see cref="Play"/> uses.</summary>
    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0)
                Engine.Audio.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => voice >= 0 && Engine.Audio.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (Clip.Length > 0)
            voice = Engine.Audio.Play(Clip, Loop, volume);
    }

    /// <summary>Plays <paramref name="clip"/> once on this source, replacing what it played.</summary>
    public void PlayOneShot(string clip)
    {
        Stop();
        if (clip.Length > 0)
            voice = Engine.Audio.Play(clip, false, volume);
    }

    public void Stop()
    {
        if (voice >= 0)
            Engine.Audio.Stop(voice);
        voice = -1;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
