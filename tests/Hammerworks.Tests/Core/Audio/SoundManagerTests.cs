/*
 * Checks when SoundManager starts music and effects, using an audio device that records clip names
 * instead of making sound. Make builds a manager with a music player, five effect clips and a
 * chosen number of voices, and its activation starts the music unless it is switched off. The
 * switches live in the engine's preferences, so a second manager on the same engine stands for the
 * next start of the game.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Engine.Audio;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Audio;

public sealed class SoundManagerTests
{
    private readonly GameEngine engine = new();
    private readonly RecordingAudio audio = new();

    public SoundManagerTests() => engine.Audio = audio;

    /// <summary>An audio device that plays everything and keeps it playing until stopped.</summary>
    private sealed class RecordingAudio : IAudio
    {
        public readonly List<string> Played = new();
        private readonly HashSet<int> playing = new();
        /// <summary>
        /// Voice numbers count up from 0 and are not reused. A voice stays busy until it is
        /// stopped, since no clip ends by itself here.
        /// </summary>
        private int next;

        public bool IsAvailable => true;

        public int Play(string clip, bool loop, float volume)
        {
            Played.Add(clip);
            playing.Add(next);
            return next++;
        }

        public void Stop(int voice) => playing.Remove(voice);

        public bool IsPlaying(int voice) => playing.Contains(voice);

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

    private SoundManager Make(int voices)
    {
        var node = new Node("Sound", engine);
        // Kept inactive while it is filled, so that the manager starts up with its player, clips
        // and voices in place.
        node.SetActive(false);
        var manager = node.AddComponent<SoundManager>();
        manager.BGMPlayer = node.AddComponent<AudioSource>();
        manager.BGMPlayer.Clip = "bgm_factory";
        manager.BGMPlayer.Loop = true;
        // The position is what SFXIndex selects: NormalHammering plays "hammer", the third entry.
        manager.SFXs.AddRange(["open", "close", "hammer", "super_start", "super_hammer"]);
        for (int i = 0; i < voices; i++)
        {
            manager.SFXPlayer.Add(node.AddComponent<AudioSource>());
        }

        node.SetActive(true);
        return manager;
    }

    [Fact]
    public void With_no_stored_switches_music_starts_and_effects_play()
    {
        var manager = Make(1);

        Assert.True(manager.IsBGMOn);
        Assert.True(manager.IsSFXOn);
        Assert.True(manager.BGMPlayer!.IsPlaying);

        manager.PlaySFX(SFXIndex.NormalHammering);
        Assert.Equal(new[] { "bgm_factory", "hammer" }, audio.Played);
    }

    [Fact]
    public void Switching_off_with_saving_is_read_back_at_the_next_start()
    {
        var manager = Make(1);
        manager.SetSFXOn(false, true);
        manager.SetBGMOn(false, true);
        // What is stored is the off state, so a missing value, read as 0, leaves sound on.
        Assert.Equal(1, engine.Prefs.GetInt("SFXOff"));
        Assert.Equal(1, engine.Prefs.GetInt("BGMOff"));
        Assert.False(manager.BGMPlayer!.IsPlaying);

        var next = Make(1);
        Assert.False(next.IsSFXOn);
        Assert.False(next.IsBGMOn);
        Assert.False(next.BGMPlayer!.IsPlaying);

        // Drops the music the first manager played, so that the list shows just what follows.
        audio.Played.Clear();
        next.PlaySFX(SFXIndex.WindowOpen);
        Assert.Empty(audio.Played);

        next.SetSFXOn(true, true);
        Assert.Equal(0, engine.Prefs.GetInt("SFXOff"));
    }

    [Fact]
    public void A_new_effect_never_interrupts_busy_voices()
    {
        var manager = Make(2);
        manager.PlaySFX(SFXIndex.WindowOpen);
        manager.PlaySFX(SFXIndex.WindowClose);
        // Both voices are now busy; clearing the record leaves the third effect as the one thing
        // that could appear in it.
        audio.Played.Clear();

        manager.PlaySFX(SFXIndex.SuperHammering);

        Assert.Empty(audio.Played);
        Assert.True(manager.SFXPlayer[0]!.IsPlaying);
        Assert.True(manager.SFXPlayer[1]!.IsPlaying);
    }

    /// <summary>
    /// With five clips the valid indices are 0 to 4, so these are the nearest ones outside at
    /// either end.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void An_index_outside_the_clips_plays_nothing(short index)
    {
        var manager = Make(1);
        audio.Played.Clear();

        manager.PlaySFX((SFXIndex)index);

        Assert.Empty(audio.Played);
    }

    [Fact]
    public void A_bare_manager_from_the_accessor_is_silent_and_persistent()
    {
        // A manager made by the accessor has no music player, clips or voices, so both calls below
        // must cope with having nothing to play on.
        var manager = GOSingleton<SoundManager>.Get()!;
        manager.PlaySFX(SFXIndex.NormalHammering);
        manager.SetBGMOn(true, false);

        Assert.Empty(audio.Played);
        Assert.True(manager.Node.Scene.IsPersistent);
    }
}
