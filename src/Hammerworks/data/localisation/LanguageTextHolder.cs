using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Localisation;

/// <summary>All loaded texts by language, answering in the current language, and the live labels to redraw on a change.</summary>
public sealed class LanguageTextHolder
{
    private readonly Dictionary<Language, Dictionary<string, string>> datas = new();
    private Language currentLanguage = Language.Korean;
    private readonly List<LanguageText> childs = new();
    private readonly HashSet<LanguageText> members = new(ReferenceEqualityComparer.Instance);

    public Language CurrentLanguage => currentLanguage;

    /// <summary>Adds one language file's rows; the first text of a repeated id wins.</summary>
    public void AddData(Language type, List<LanguageTableData?>? newDatas)
    {
        if (newDatas == null || newDatas.Count == 0)
            return;
        if (!datas.TryGetValue(type, out var map))
        {
            map = new Dictionary<string, string>(newDatas.Count, StringComparer.Ordinal);
            datas[type] = map;
        }
        foreach (var row in newDatas)
        {
            // A row without an id cannot be looked up; skip it rather than fail the whole language.
            if (row == null || string.IsNullOrEmpty(row.TextID))
                continue;
            if (!map.TryAdd(row.TextID, row.Message ?? ""))
                TableLog.Write("Same TextKey:  " + row.TextID);
        }
    }

    /// <summary>The text of <paramref name="id"/> in the current language; the empty text when there is none.</summary>
    public string GetData(string? id)
    {
        if (string.IsNullOrEmpty(id) || !datas.TryGetValue(currentLanguage, out var map))
            return "";
        return map.TryGetValue(id, out var text) ? text : "";
    }

    /// <summary>Whether <paramref name="language"/> has a text for <paramref name="id"/>.</summary>
    public bool HasText(Language language, string id) => datas.TryGetValue(language, out var map) && map.ContainsKey(id);

    /// <summary>Switches the language and redraws every live label, in registration order. The choice is not saved here.</summary>
    public void ChangeLanguage(Language newLanguage)
    {
        currentLanguage = newLanguage;
        // Labels that left (removed, destroyed, or of a scene that is gone) are dropped here, so the list never grows
        // with every window ever built. A label may register or leave while redrawing: walk by index.
        int kept = 0;
        for (var i = 0; i < childs.Count; i++)
        {
            var child = childs[i];
            if (!members.Contains(child) || !child.IsLive)
            {
                members.Remove(child);
                continue;
            }

            childs[kept++] = child;
            child.RefreshLanguage();
        }

        childs.RemoveRange(kept, childs.Count - kept);
    }

    /// <summary>Registers a label for language changes; once only, in constant time (every text set passes here).</summary>
    public void AddChild(LanguageText? child)
    {
        if (child != null && members.Add(child))
            childs.Add(child);
    }

    /// <summary>Unregisters a label; its list entry is dropped at the next language change.</summary>
    public void RemoveChild(LanguageText? remove)
    {
        if (remove != null)
            members.Remove(remove);
    }

    /// <summary>Labels registered now (for tests and diagnostics).</summary>
    public int ChildCount => members.Count;
}
