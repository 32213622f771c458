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
        UserInfo? info = null;
        if (!string.IsNullOrEmpty(text))
        {
            info = Prepare(text, utcTicks, out string? error);
            if (info == null)
            {
                store.SetString(BrokenCopyKey, text);
                log("Save \"" + SaveKey + "\" is unreadable (" + error + "); kept as \"" + BrokenCopyKey + "\", starting from the last good copy or a new game");
            }
        }

        // A save that is gone (never written, or deleted to start over) starts a new game; the last good
        // copy stands in only for a save that is there but cannot be played.
        if (info == null && text != null)
        {
            string? goodCopy = store.GetString(GoodCopyKey);
            if (!string.IsNullOrEmpty(goodCopy))
            {
                info = Prepare(goodCopy, utcTicks, out _);
            }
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
