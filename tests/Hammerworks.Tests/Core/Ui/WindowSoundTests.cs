/*
 * Checks the clips requested when windows open and close. Recorder takes the place of the engine's
 * audio and lists clip names in the order they are played. The constructor installs it, then gives
 * the SoundManager its two clip names and one source before a test opens a window.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Audio;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WindowSoundTests : IDisposable
{
    private sealed class Recorder : IAudio
    {
        public readonly List<string> Played = new();

        public bool IsAvailable => true;

        public int Play(string clip, bool loop, float volume)
        {
            Played.Add(clip);
            // No voice is started, so there is no usable handle to return, and IsPlaying answers
            // false for any voice.
            return -1;
        }

        public void Stop(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;

        public void SetVolume(int voice, float volume)
        {
        }

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }

    private readonly WindowFixture f = new();
    private readonly Recorder audio = new();

    public WindowSoundTests()
    {
        f.Engine.Audio = audio;
        // Field initialisers run before this body, so the fixture's engine already exists when the
        // singleton is fetched.
        var sound = GOSingleton<SoundManager>.Get()!;
        sound.SFXs.AddRange(new[] { "window_open", "window_close" });
        sound.SFXPlayer.Add(new Node("SFX", f.Engine).AddComponent<AudioSource>());
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Opening_and_closing_sound_and_closing_a_closed_window_sounds_again()
    {
        f.Manager.Open(WindowID.HelpWin, true);
        f.Manager.Close(WindowID.HelpWin);
        f.Manager.Close(WindowID.HelpWin);
        Assert.Equal(new[] { "window_open", "window_close", "window_close" }, audio.Played);
    }
}
