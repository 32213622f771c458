using Hammerworks.Core.Util;
using Hammerworks.Engine.Audio;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Audio;

/// <summary>
/// Music and sound effects, with the player's two switches kept in the preference store
/// ("BGMOff", "SFXOff": 1 is off, anything else on). Sources and clips are set on the object
/// that carries it; a bare instance has none and stays silent.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static readonly string BGMOffKey = GlobalConstants.BGMOff;
    public static readonly string SFXOffKey = GlobalConstants.SFXOff;

    private bool bGMOn;
    private bool sFXOn;

    public AudioSource? BGMPlayer { get; set; }

    /// <summary>Effect clip names, indexed by <see cref="SFXIndex"/>.</summary>
    public List<string> SFXs { get; } = new();

    /// <summary>The voices effects play on; an effect never interrupts one that is playing.</summary>
    public List<AudioSource?> SFXPlayer { get; } = new();

    public bool IsBGMOn => bGMOn;

    public bool IsSFXOn => sFXOn;

    protected override void Awake()
    {
        Engine.Scenes.DontDestroyOnLoad(Node);
        var prefs = Engine.Prefs;
        SetBGMOn(prefs.GetInt(BGMOffKey) != 1, false);
        sFXOn = prefs.GetInt(SFXOffKey) != 1;
    }

    public void SetBGMOn(bool b, bool save)
    {
        bGMOn = b;
        if (save)
        {
            Engine.Prefs.SetInt(BGMOffKey, b ? 0 : 1);
        }

        if (BGMPlayer != null && !BGMPlayer.IsDestroyed)
        {
            if (b)
            {
                BGMPlayer.Play();
            }
            else
            {
                BGMPlayer.Stop();
            }
        }
    }

    /// <summary>Effects already sounding are left to finish.</summary>
    public void SetSFXOn(bool b, bool save)
    {
        sFXOn = b;
        if (save)
        {
            Engine.Prefs.SetInt(SFXOffKey, b ? 0 : 1);
        }
    }

    public void PlaySFX(SFXIndex index)
    {
        int i = (int)index;
        if (!sFXOn || i < 0 || i >= SFXs.Count)
        {
            return;
        }

        foreach (var source in SFXPlayer)
        {
            if (source != null && !source.IsDestroyed && !source.IsPlaying)
            {
                source.PlayOneShot(SFXs[i]);
                return;
            }
        }
    }

    public void PlayBGM()
    {
        if (bGMOn && BGMPlayer != null && !BGMPlayer.IsDestroyed)
        {
            BGMPlayer.Play();
        }
    }

    public void StopBGM()
    {
        if (BGMPlayer != null && !BGMPlayer.IsDestroyed)
        {
            BGMPlayer.Stop();
        }
    }
}
