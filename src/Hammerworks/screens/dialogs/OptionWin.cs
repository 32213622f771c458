/*
 * Runs the options window as two pages in one popup, of which showType displays one at a time
 * under a shared title. Sound switches act on the SoundManager at once, a language choice changes
 * the text table and goes out as a message, and cloud and support clicks go through the plugins
 * hub found above the owner. Each cloud button has its own elapsed time: a click disables the
 * button, and Update drives Tick until the rest is over. Build creates both pages and wires the
 * handlers.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The options: music and sound switches, the customer-support page, cloud save and load, and a second page that
/// chooses the text language. Cloud actions are refused during tutorials; each cloud button rests for 10 s after use
/// (counted in frames while the window is open) and closing the window frees both.
/// </summary>
public sealed class OptionWin : WindowBase
{
    public enum OptionType
    {
        Normal = 0,
        Language = 1,
    }

    /// <summary>
    /// The values double as positions in the switch built by OptionRows, which lists On first and
    /// Off second; the two orders must stay the same.
    /// </summary>
    public enum ToggleStatus
    {
        On = 0,
        Off = 1,
    }

    /// <summary>
    /// The codes stored in the player's language setting. Max is the exclusive upper bound for
    /// range checks, not a language, so a new language goes before it and also needs a place in
    /// LanguageOrder and TogglePosition.
    /// </summary>
    public enum OptionLanguage : short
    {
        Default = 0,
        Korean = 1,
        English = 2,
        Japanese = 3,
        ChineseTraditional = 4,
        Max = 5,
    }

    public const float CloudLockSeconds = 10f;
    public const string LinkFailTitle = "Link_Open_Fail_Title";
    public const string LinkFailMessage = "Link_Open_Fail_Message";

    /// <summary>The language toggles' codes, in their order on the page.</summary>
    public static readonly OptionLanguage[] LanguageOrder =
        [OptionLanguage.Korean, OptionLanguage.English, OptionLanguage.Japanese, OptionLanguage.ChineseTraditional];

    public Node? MainNode;
    public Node? LanguageNode;
    public TabBar? BGMs;
    public TabBar? SFXs;
    public readonly List<UiToggle> languages = new();
    public KitButton? cloudSaveBtn;
    public KitButton? cloudLoadBtn;
    public OptionType option;
    /// <summary>
    /// Seconds rested so far, for saving here and for loading below. Each grows only while its
    /// button is disabled.
    /// </summary>
    public float cloudSaveElapsedTime;
    public float cloudLoadElapsedTime;

    private UiText? titleTxt;

    /// <summary>The text language of a saved code (Default and English both English).</summary>
    public static Language TextLanguage(int code) => AppMain.LanguageOfOption(code);

    /// <summary>The position of a code's toggle on the language page.</summary>
    public static int TogglePosition(int code) => code switch
    {
        (int)OptionLanguage.Korean => 0,
        (int)OptionLanguage.Japanese => 2,
        (int)OptionLanguage.ChineseTraditional => 3,
        _ => 1,
    };

    /// <summary>
    /// Picks the main page before the base class opens the window, whichever page was shown last.
    /// </summary>
    public override Task Open()
    {
        showType(OptionType.Normal);
        return base.Open();
    }

    public void showType(OptionType type)
    {
        option = type;
        if (type == OptionType.Language)
        {
            MainNode?.SetActive(false);
            LanguageNode?.SetActive(true);
            titleTxt?.SetTextData("Option_Language");
            // Without a player the saved code counts as 0. LanguageCodeShown then turns the saved
            // code into the one to mark.
            int code = AppMain.LanguageCodeShown(WindowCommandContext.Player(owner)?.GetIntData(IntUserInfoIndex.Language) ?? 0);
            if (code is >= 0 and < (int)OptionLanguage.Max)
            {
                // Code 3 (Japanese) gives position 2, the third toggle; code 0 (Default) gives
                // position 1, English.
                int position = TogglePosition(code);
                for (int i = 0; i < languages.Count; i++)
                {
                    // Set without notifying, because ValueChanged leads to OnClickLanguage: merely
                    // opening the page would otherwise change the language and send
                    // SetLanguageMsg.
                    languages[i].SetIsOnWithoutNotify(i == position);
                }
            }

            return;
        }

        MainNode?.SetActive(true);
        titleTxt?.SetTextData("Option_Win_Title");
        var sound = GOSingleton<SoundManager>.Get();
        // Comparing with "!= false" makes a missing SoundManager count as on, since null is not
        // false.
        BGMs?.Select((int)(sound?.IsBGMOn != false ? ToggleStatus.On : ToggleStatus.Off), false);
        SFXs?.Select((int)(sound?.IsSFXOn != false ? ToggleStatus.On : ToggleStatus.Off), false);
        LanguageNode?.SetActive(false);
    }

    public void OnClickChangeLanguage() => showType(OptionType.Language);

    public void BGMToggle(int position) => GOSingleton<SoundManager>.Get()?.SetBGMOn(position == (int)ToggleStatus.On, true);

    public void SFXToggle(int position) => GOSingleton<SoundManager>.Get()?.SetSFXOn(position == (int)ToggleStatus.On, true);

    /// <summary>
    /// Switches the text table at once, then sends the code on for the player's setting. The range
    /// check covers only the table; the toggles pass codes 1 to 4.
    /// </summary>
    public void OnClickLanguage(int code)
    {
        if (code is >= 0 and < (int)OptionLanguage.Max)
        {
            LanguageTable.Holder.ChangeLanguage(TextLanguage(code));
        }

        owner?.Execute(new SetLanguageMsg(code));
    }

    public void OnClickCS()
    {
        var plugins = Plugins();
        if (plugins == null)
        {
            Log.Warning("web page not opened: no services hub");
            ShowLinkFailure(string.Empty);
            return;
        }

        string url = plugins.SupportUrl;
        // The task is not awaited, so a failure is reported through the callback, which opens the
        // alert with the address that did not open.
        _ = plugins.OpenURL(url, () => ShowLinkFailure(url));
    }

    private void ShowLinkFailure(string url) => owner?.Execute(new OpenAlertWinMsg(LinkFailTitle, LinkFailMessage, url));

    /// <summary>
    /// Works as a back button on the language page: the first click returns to the main page and
    /// only a second one closes the window.
    /// </summary>
    public void OnClickClose()
    {
        if (option == OptionType.Language)
        {
            showType(OptionType.Normal);
            return;
        }

        owner?.Execute(new CloseWindowMsg(id));
        // Ends both rests early, so neither button is still disabled when the window is next
        // shown.
        SetCloudButtons(true);
    }

    public void SaveToCloud()
    {
        var mode = WindowCommandContext.Mode(owner);
        if (mode == null || RefusedDuringTutorial(mode))
        {
            return;
        }

        // The waiting window opens before the save is tried, so that the failure result below has
        // a window to land in.
        owner!.Execute(new OpenDefaultLoadingWinMsg(OpenDefaultLoadingWinMsg.Wait, "Cloud_Saving"));
        // A missing hub gives null, which counts as a save that did not start.
        if (!(Plugins()?.TryToSaveCloud(WindowCommandContext.Player(owner)) ?? false))
        {
            // Nothing was started, so no answer will come: say so now rather than wait out the network timeout.
            owner.Execute(new SetResultDefaultLoadingWinMsg(false, "Cloud_Save_Fail"));
        }

        // Reached whether or not the save started, so a failed attempt also has to wait out the
        // rest.
        if (cloudSaveBtn != null)
        {
            cloudSaveBtn.Interactable = false;
        }

        cloudSaveElapsedTime = 0f;
    }

    /// <summary>
    /// Follows the same steps as SaveToCloud but with its own button and elapsed time, so resting
    /// one action leaves the other usable.
    /// </summary>
    public void LoadFromCloud()
    {
        var mode = WindowCommandContext.Mode(owner);
        if (mode == null || RefusedDuringTutorial(mode))
        {
            return;
        }

        owner!.Execute(new OpenDefaultLoadingWinMsg(OpenDefaultLoadingWinMsg.Wait, "Cloud_Loading"));
        if (!(Plugins()?.TryToLoadFromCloud() ?? false))
        {
            owner.Execute(new SetResultDefaultLoadingWinMsg(false, "Cloud_Load_Fail"));
        }

        if (cloudLoadBtn != null)
        {
            cloudLoadBtn.Interactable = false;
        }

        cloudLoadElapsedTime = 0f;
    }

    /// <summary>
    /// Not a plain test: when it returns true it has already opened the alert, so the caller only
    /// has to return.
    /// </summary>
    private bool RefusedDuringTutorial(GameModeMain mode)
    {
        if (!mode.IsTutorial() && !mode.IsFreeTutorial())
        {
            return false;
        }

        owner!.Execute(new OpenAlertWinMsg("Cloud_Unavailable_Title", "Cloud_Unavailable_Message", null));
        return true;
    }

    /// <summary>
    /// The hub hangs two owners above this window's owner. Any missing link gives null, which each
    /// caller handles as a failure.
    /// </summary>
    private AllPlugins? Plugins() => owner?.GetOwner()?.GetOwner()?.Plugins;

    private void SetCloudButtons(bool usable)
    {
        if (cloudSaveBtn != null)
        {
            cloudSaveBtn.Interactable = usable;
        }

        if (cloudLoadBtn != null)
        {
            cloudLoadBtn.Interactable = usable;
        }

        // Both times go back to zero so that a later rest runs its full length.
        cloudSaveElapsedTime = 0f;
        cloudLoadElapsedTime = 0f;
    }

    protected override void Update()
    {
        base.Update();
        Tick(Engine.Time.DeltaTime);
    }

    /// <summary>One frame of the cloud buttons' rest.</summary>
    public void Tick(float deltaTime)
    {
        Rest(cloudSaveBtn, ref cloudSaveElapsedTime, deltaTime);
        Rest(cloudLoadBtn, ref cloudLoadElapsedTime, deltaTime);
    }

    /// <summary>
    /// Counts one button's rest; an enabled button is not resting and its time stays put. The time
    /// is passed by ref so that the window's own field advances. The limit must be exceeded: at
    /// exactly 10 s the button stays disabled, while 9.99 s plus a 0.02 s frame gives 10.01 s and
    /// enables it.
    /// </summary>
    private static void Rest(KitButton? button, ref float elapsed, float deltaTime)
    {
        if (button == null || button.Interactable)
        {
            return;
        }

        elapsed += deltaTime;
        if (elapsed > CloudLockSeconds)
        {
            button.Interactable = true;
            elapsed = 0f;
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<OptionWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Option_Win_Title", true, UiTheme.PopupCompact);
        win.titleTxt = frame.Title;
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The two pages overlap in one container outside the body's stack, so each fills the body whether shown or not.
        var pages = Kit.Box(frame.Body.Node, "Pages").Node;
        var main = Kit.Stack(pages, "Main", UiTheme.SpaceL, 0f, UiSlot.Fill());
        main.Align = 0.5f;
        win.MainNode = main.Node;
        win.BGMs = OptionRows.Switch(main, "BGM", "Option_BGM");
        win.BGMs.Changed += win.BGMToggle;
        win.SFXs = OptionRows.Switch(main, "SFX", "Option_SFX");
        win.SFXs.Changed += win.SFXToggle;
        var links = Kit.Row(main.Node, "Links", UiTheme.SpaceL);
        Kit.Button(links.Node, "LanguageButton", ButtonRole.Secondary, "Option_Language", UiTheme.ButtonPair).Clicked += win.OnClickChangeLanguage;
        Kit.Button(links.Node, "SupportButton", ButtonRole.Secondary, "Option_Customer_Support", UiTheme.ButtonPair).Clicked += win.OnClickCS;
        var cloud = Kit.Row(main.Node, "Cloud", UiTheme.SpaceL);
        win.cloudSaveBtn = Kit.Button(cloud.Node, "CloudSave", ButtonRole.Primary, "Option_Cloud_Save", UiTheme.ButtonPair);
        win.cloudSaveBtn.Clicked += win.SaveToCloud;
        win.cloudLoadBtn = Kit.Button(cloud.Node, "CloudLoad", ButtonRole.Primary, "Option_Cloud_Load", UiTheme.ButtonPair);
        win.cloudLoadBtn.Clicked += win.LoadFromCloud;

        var language = Kit.Stack(pages, "Language", UiTheme.SpaceM, 0f, UiSlot.Fill());
        language.Align = 0.5f;
        win.LanguageNode = language.Node;
        var group = language.Node.AddComponent<UiToggleGroup>();
        // Toggles join the list in LanguageOrder, and TogglePosition must give the same positions.
        // The enum names also form the text ids, as in "Language_Name_Korean", so renaming a
        // member changes the text it looks up.
        foreach (var code in LanguageOrder)
        {
            var toggle = Kit.CheckRow(language.Node, "Language" + code, "Language_Name_" + code);
            toggle.Group = group;
            toggle.ValueChanged += on =>
            {
                // A toggle being switched off also reports a change; only the one switched on may
                // set the language.
                if (on)
                {
                    win.OnClickLanguage((int)code);
                }
            };
            win.languages.Add(toggle);
        }

        // Matches the main page that Open shows first.
        language.Node.SetActive(false);
        return win.Node;
    }
}
