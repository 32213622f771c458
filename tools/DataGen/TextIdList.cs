namespace Hammerworks.Tools.DataGen;

/// <summary>The text ids the generated tables reference, in first-use order, each once.</summary>
internal sealed class TextIdList
{
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public List<string> Ids { get; } = new();

    /// <summary>Records <paramref name="id"/> and hands it back, so a row can be filled in one expression.</summary>
    public string Use(string id)
    {
        if (id.Length > 0 && seen.Add(id))
            Ids.Add(id);
        return id;
    }
}
