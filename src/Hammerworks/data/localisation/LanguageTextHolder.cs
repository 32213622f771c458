using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Localisation;

/// <summary>All loaded texts by language, answering in the current language, and the live labels to redraw on a change.</summary>
public sealed class LanguageTextHolder
{
    private readonly Dictionary<Language, Dictionary<string, string>> datas = new();
    private Language currentLanguage = Language.Korean;
    private readonly List<LanguageText> childs = new();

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
        // A label may unregister while redrawing; walk a snapshot-free copy by index.
        for (var i = 0; i < childs.Count; i++)
        {
            var child = childs[i];
            if (!child.IsDestroyed)
                child.RefreshLanguage();
        }
    }

    public void AddChild(LanguageText? child)
    {
        if (child == null || childs.Contains(child))
            return;
        childs.Add(child);
    }

    public void RemoveChild(LanguageText? remove)
    {
        if (remove != null)
            childs.Remove(remove);
    }
}
