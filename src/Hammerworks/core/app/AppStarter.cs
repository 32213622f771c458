using Hammerworks.Core.Audio;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.App;

/// <summary>
/// The title scene's root: sound, tables and device settings on creation; on start the title
/// artwork of the device language and, until the terms are accepted, the consent panel.
/// The start button loads "Game" only once the terms were accepted.
/// </summary>
public sealed class AppStarter : Behaviour
{
    public const string GameSceneName = "Game";
    public const string ShowedIntroKey = "ShowedIntro";

    private string buildNumbwer = "1";

    /// <summary>The version label ("v" and the application's version).</summary>
    public UiLabel? VersionTxt { get; set; }

    /// <summary>The consent panel's node.</summary>
    public Node? AgreementWin { get; set; }

    /// <summary>The title artwork per language: 0 default, 1 Japanese, 2 Chinese.</summary>
    public Node[] titleLanguage { get; set; } = [];

    public string BuildNumber => buildNumbwer;

    protected override void Awake()
    {
        GOSingleton<SoundManager>.Get();
        Engine.Prefs.SetInt(ShowedIntroKey, 1);
        if (!AppMain.TryLoadTables())
        {
            return;
        }

        // The title speaks the language the start chose (the player's saved choice, else the device's): switching
        // to the device's here would show a player who chose another language a title in the wrong one.
        Engine.Time.TimeScale = 1f;
        Engine.Application.SleepTimeout = -1;
    }

    protected override void Start()
    {
        if (VersionTxt != null)
        {
            VersionTxt.Text = "v" + Engine.Application.Version;
        }

        if (AgreementWin == null)
        {
            return;
        }

        if (titleLanguage.Length > 2)
        {
            int shown = ArtworkIndexFor(Engine.Application.SystemLanguage);
            for (int i = 0; i < titleLanguage.Length; i++)
            {
                titleLanguage[i]?.SetActive(i == shown);
            }
        }

        if (Engine.Prefs.GetInt(GlobalConstants.GameAgreement) == 0)
        {
            AgreementWin.SetActive(true);
        }
    }


    /// <summary>The game's language for a device language code ("ko", "ja", "zh..."); English for any other.</summary>
    public static Hammerworks.Data.Tables.Language LanguageFor(string? systemLanguage)
    {
        string lang = (systemLanguage ?? string.Empty).ToLowerInvariant();
        if (lang.StartsWith("ko", StringComparison.Ordinal))
        {
            return Hammerworks.Data.Tables.Language.Korean;
        }

        if (lang.StartsWith("ja", StringComparison.Ordinal))
        {
            return Hammerworks.Data.Tables.Language.Japanese;
        }

        return lang.StartsWith("zh", StringComparison.Ordinal) || lang.StartsWith("chinese", StringComparison.Ordinal)
            ? Hammerworks.Data.Tables.Language.ChineseTraditional
            : Hammerworks.Data.Tables.Language.English;
    }

    /// <summary>The artwork entry for a device language: Chinese 2, Japanese 1, Korean none (-1), else 0.</summary>
    public static int ArtworkIndexFor(string? systemLanguage)
    {
        string lang = (systemLanguage ?? string.Empty).ToLowerInvariant();
        if (lang.StartsWith("zh", StringComparison.Ordinal) || lang.StartsWith("chinese", StringComparison.Ordinal))
        {
            return 2;
        }

        if (lang.StartsWith("ja", StringComparison.Ordinal))
        {
            return 1;
        }

        if (lang.StartsWith("ko", StringComparison.Ordinal))
        {
            return -1;
        }

        return 0;
    }

    /// <summary>
    /// The start button: goes to the game once the terms were accepted; until then it shows the consent panel again,
    /// so a player who closed it without accepting can still reach it.
    /// </summary>
    public void StartGame()
    {
        if (Engine.Prefs.GetInt(GlobalConstants.GameAgreement) != 0)
        {
            GOSingleton<LoadingController>.Get()?.LoadScene(GameSceneName);
        }
        else
        {
            AgreementWin?.SetActive(true);
        }
    }

    public void LoadGame()
    {
    }
}
