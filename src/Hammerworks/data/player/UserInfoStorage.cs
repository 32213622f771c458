using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;

namespace Hammerworks.Data.Player;

/// <summary>
/// Loads the player state at start-up and writes it on every save. A stored text that is not a
/// readable document never crashes the start and is never lost: it is kept under
/// <see cref="BrokenCopyKey"/>, and the game starts from the last document this storage wrote
/// (<see cref="GoodCopyKey"/>), or as a new game when there is none. A missing save is a new game.
/// </summary>
public sealed class UserInfoStorage
{
    /// <summary>The preference key of the save document.</summary>
    public const string SaveKey = GlobalConstants.Saver;

    /// <summary>A copy of the last document written, read only when the main one cannot be.</summary>
    public const string GoodCopyKey = "s2.good";

    /// <summary>The raw text of the last unreadable document, kept for recovery by hand.</summary>
    public const string BrokenCopyKey = "s2.broken";

    /// <summary>The raw text of a good copy that was not one (not a text, or not the save), kept before the next save replaces it.</summary>
    public const string BrokenGoodCopyKey = "s2.good.broken";

    private readonly ISaveTextStore store;
    private readonly Action<string> log;

    public UserInfoStorage(ISaveTextStore store, Action<string>? log = null)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.log = log ?? Log.Warning;
    }

    /// <summary>The start-up load: the stored game, or a new game with its first-start settings; prepared by Init.</summary>
    public UserInfo Load(Func<long>? utcTicks = null)
    {
        string? text = store.GetString(SaveKey);
        string? foreign = store.GetForeignJson(SaveKey);
        UserInfo? info = null;
        if (foreign != null)
        {
            // Not a text at all (a hand-edited or damaged file): kept like an unreadable text, never overwritten unseen.
            store.SetString(BrokenCopyKey, foreign);
            log("Save \"" + SaveKey + "\" is not a text but " + Describe(foreign) + "; kept as \"" + BrokenCopyKey + "\", starting from the last good copy or a new game");
        }
        else if (!string.IsNullOrEmpty(text))
        {
            info = Prepare(text, utcTicks, out string? error);
            if (info == null)
            {
                store.SetString(BrokenCopyKey, text);
                log("Save \"" + SaveKey + "\" is unreadable (" + error + "); kept as \"" + BrokenCopyKey + "\", starting from the last good copy or a new game");
            }
        }

        string? goodCopy = GoodCopy(text);

        // A save that is gone (never written, or deleted to start over) starts a new game; the last good
        // copy stands in only for a save that is there but cannot be played.
        if (info == null && (text != null || foreign != null) && !string.IsNullOrEmpty(goodCopy))
        {
            info = Prepare(goodCopy, utcTicks, out _);
        }

        if (info == null)
        {
            info = new UserInfo();
            if (utcTicks != null)
            {
                info.SetClock(utcTicks);
            }

            info.BindStorage(this);
            info.FirstStartSetting(info);
            info.Init();
        }

        return info;
    }

    /// <summary>
    /// The good copy's text. A copy that is not a text, or differs from a readable save (every save writes
    /// both alike, so something else wrote it), is kept aside first, since the next save replaces it.
    /// </summary>
    private string? GoodCopy(string? saveText)
    {
        string? foreign = store.GetForeignJson(GoodCopyKey);
        if (foreign != null)
        {
            store.SetString(BrokenGoodCopyKey, foreign);
            log("Save copy \"" + GoodCopyKey + "\" is not a text but " + Describe(foreign) + "; kept as \"" + BrokenGoodCopyKey + "\"");
            return null;
        }

        string? copy = store.GetString(GoodCopyKey);
        if (copy != null && saveText != null && copy != saveText && store.GetString(BrokenCopyKey) != saveText)
        {
            store.SetString(BrokenGoodCopyKey, copy);
            log("Save copy \"" + GoodCopyKey + "\" differs from the save; kept as \"" + BrokenGoodCopyKey + "\"");
        }

        return copy;
    }

    private static string Describe(string json) => json.Length == 0 ? "nothing"
        : json[0] switch
        {
            '{' => "an object",
            '[' => "an array",
            't' or 'f' => "true or false",
            'n' => "null",
            _ => "a number",
        };

    /// <summary>
    /// A stored document read and prepared for play; null when it does not parse, or when it holds no
    /// game this storage could ever save again (no open first slot in the played world factory, no play
    /// time), since playing it would silently lose every later save.
    /// </summary>
    private UserInfo? Prepare(string text, Func<long>? utcTicks, out string? error)
    {
        if (!UserInfo.TryParse(text, out var info, out error) || info == null)
        {
            return null;
        }

        if (utcTicks != null)
        {
            info.SetClock(utcTicks);
        }

        info.BindStorage(this);
        info.Init();
        if (!info.IsSaveable())
        {
            error = "the document holds no playable world factory";
            return null;
        }

        return info;
    }

    /// <summary>Makes this storage the target of the state's saves (a state made elsewhere, such as a test fixture).</summary>
    public void Attach(UserInfo info) => info.BindStorage(this);

    internal void Write(string document)
    {
        store.SetString(SaveKey, document);
        store.SetString(GoodCopyKey, document);
    }
}
