/*
 * Plays synthesised tones on a fixed number of voices. Open chooses between this class and a
 * silent NullAudio, so an instance exists only once the device is ready. Play makes a clip's tone
 * on first use, keeps it, and starts an alias of it in a voice slot, whose index is the handle for
 * Stop, IsPlaying and SetVolume. Update has to be called regularly, since it restarts loops and
 * frees the slots of finished sounds.
 */
using Hammerworks.Engine.Audio;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// Sound through Raylib's audio device. No sound files ship, so each clip name gets a short
/// synthesised tone of its own pitch; looping clips (the music) replay when they end.
/// </summary>
public sealed class RaylibAudio : IAudio
{
    private const int SampleRate = 22050;
    /// <summary>
    /// The source sound per clip name, kept until Dispose because the voices' aliases share its
    /// samples.
    /// </summary>
    private readonly Dictionary<string, Sound> clips = new(StringComparer.Ordinal);
    private const int MaxVoices = 16;
    /// <summary>
    /// Slots are reused but not removed before Dispose, so indexes stay stable. Live means the slot
    /// is taken; a non-null Clip means it holds an alias to unload, which stays true after the
    /// sound ends.
    /// </summary>
    private readonly List<(Sound Sound, bool Loop, bool Live, string? Clip)> voices = new();

    private RaylibAudio()
    {
    }

    /// <summary>The device's audio, or silence when there is no device.</summary>
    public static IAudio Open()
    {
        if (!DeviceLikely())
        {
            Log.Info("No audio device; the game stays silent");
            return new NullAudio();
        }
        Raylib.InitAudioDevice();
        // InitAudioDevice returns nothing, so success has to be asked for afterwards.
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device; the game stays silent");
            return new NullAudio();
        }
        return new RaylibAudio();
    }

    // Probing for a device that is not there floods the terminal with sound-library errors.
    private static bool DeviceLikely()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // A set PULSE_SERVER is enough by itself; whether the server answers is left to
        // InitAudioDevice.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public bool IsAvailable => true;

    /// <summary>
    /// Returns the voice's slot, or -1 when all 16 are live.
    /// </summary>
    public int Play(string clip, bool loop, float volume)
    {
        if (!clips.TryGetValue(clip, out var source))
        {
            // The length is fixed by the first Play of a name: 2 s if that one loops, else 0.12 s.
            source = Synthesize(clip, loop ? 2f : 0.12f);
            clips[clip] = source;
        }
        int slot = -1;
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices[i].Live)
            {
                slot = i;
                break;
            }
        }
        if (slot < 0)
        {
            if (voices.Count >= MaxVoices)
                return -1;
            // The placeholder has a null Clip, so the unload below passes over it.
            voices.Add(default);
            slot = voices.Count - 1;
        }
        // Each voice plays its own alias of the clip, so one clip can sound on several voices at once.
        var old = voices[slot];
        if (old.Clip != null)
            Raylib.UnloadSoundAlias(old.Sound);
        var alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        voices[slot] = (alias, loop, true, clip);
        return slot;
    }

    public void Stop(int voice)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].Live)
            return;
        Raylib.StopSound(voices[voice].Sound);
        // Clearing Live frees the slot and keeps Update from restarting a loop; the alias stays
        // loaded until the slot is reused or disposed.
        voices[voice] = voices[voice] with { Live = false };
    }

    public bool IsPlaying(int voice) =>
        voice >= 0 && voice < voices.Count && voices[voice].Live && Raylib.IsSoundPlaying(voices[voice].Sound);

    public void SetVolume(int voice, float volume)
    {
        // Dead or unknown voices are ignored, so the -1 of a refused Play can be passed in.
        if (voice >= 0 && voice < voices.Count && voices[voice].Live)
            Raylib.SetSoundVolume(voices[voice].Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            // Live but no longer playing means the sound ran out since the last call.
            if (!v.Live || Raylib.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                Raylib.PlaySound(v.Sound);
            else
                voices[i] = v with { Live = false };
        }
    }

    private static unsafe Sound Synthesize(string clip, float seconds)
    {
        int frames = (int)(SampleRate * seconds);
        // The cast to uint keeps the remainder from going negative: a hash of -1 becomes
        // 4294967295, which leaves 135 and gives 355 Hz. Pitches run from 220 to 879 Hz and, as
        // .NET seeds string hashes per process, differ between runs.
        float pitch = 220f + (uint)clip.GetHashCode(StringComparison.Ordinal) % 660u;
        // Raylib's own allocator is needed here, because UnloadWave frees this memory.
        var samples = (short*)Raylib.MemAlloc((uint)(frames * sizeof(short)));
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / SampleRate;
            // Fades in over 5 ms (about 110 samples) and out over 20 ms (441 samples); a tone cut
            // off at full level would click.
            float envelope = MathF.Min(1f, (frames - i) / (SampleRate * 0.02f)) * MathF.Min(1f, i / (SampleRate * 0.005f));
            samples[i] = (short)(MathF.Sin(2f * MathF.PI * pitch * t) * envelope * 6000f);
        }
        var wave = new Wave { SampleCount = (uint)frames, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = samples };
        var sound = Raylib.LoadSoundFromWave(wave);
        // LoadSoundFromWave has made its own copy of the samples, so the wave can go at once.
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        // Aliases go first, since they use the samples of the clips unloaded next; the device
        // closes last.
        foreach (var v in voices)
        {
            if (v.Clip != null)
                Raylib.UnloadSoundAlias(v.Sound);
        }
        foreach (var s in clips.Values)
            Raylib.UnloadSound(s);
        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
