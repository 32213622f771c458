using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;

namespace Hammerworks.Data.Player;

/// <summary>
/// Loads the player state at start-up and writes it on every save. A stored text that is not a
/// readable document never crashes the start and is never lost: it is kept under
/// <see cref="BrokenCopyKey"/>, and the game starts from the last document this storage wrote
/// (<see cref="GoodCopyKey"/>), or as a new game when there is none.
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
        UserInfo? info = null;
        string? text = store.GetString(SaveKey);
        if (!string.IsNullOrEmpty(text) && !UserInfo.TryParse(text, out info, out string? error))
        {
            store.SetString(BrokenCopyKey, text);
            log("Save \"" + SaveKey + "\" is unreadable (" + error + "); kept as \"" + BrokenCopyKey + "\", starting from the last good copy or a new game");
        }

        if (info == null)
        {
            string? goodCopy = store.GetString(GoodCopyKey);
            if (!string.IsNullOrEmpty(goodCopy) && UserInfo.TryParse(goodCopy, out var restored, out _))
            {
                info = restored;
            }
        }

        bool isNewGame = info == null;
        info ??= new UserInfo();
        if (utcTicks != null)
        {
            info.SetClock(utcTicks);
        }

        info.BindStorage(this);
        if (isNewGame)
        {
            info.FirstStartSetting(info);
        }

        info.Init();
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
