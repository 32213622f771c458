using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Assets;

/// <summary>
/// Text assets read from the assets folder beside the binaries, and object templates by address:
/// a template is a builder registered in code that makes a fresh node tree.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Func<GameEngine, Node>> templates = new(StringComparer.Ordinal);
    private readonly HashSet<Node> instances = new(ReferenceEqualityComparer.Instance);
    private readonly GameEngine engine;

    internal AssetStore(GameEngine engine, string? root)
    {
        this.engine = engine;
        Root = root ?? Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The folder text assets are read from.</summary>
    public string Root { get; set; }

    /// <summary>
    /// Text of the asset at <paramref name="address"/> ("Tables/Machine"); ".json" is tried when the
    /// address has no extension. Null (and a warning) when missing or outside the assets folder.
    /// </summary>
    public string? LoadText(string address)
    {
        var path = Resolve(address);
        if (path == null)
        {
            Log.Warning("Text asset not found: " + address);
            return null;
        }
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Text asset unreadable: " + address + ": " + e.Message);
            return null;
        }
    }

    public bool TextExists(string address) => Resolve(address) != null;

    private string? Resolve(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return null;
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, address));
        // An address is a name inside the assets folder, never a way out of it.
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (File.Exists(full))
            return full;
        if (Path.GetExtension(full).Length == 0 && File.Exists(full + ".json"))
            return full + ".json";
        return null;
    }

    // ---- templates ----

    public void RegisterTemplate(string address, Func<GameEngine, Node> builder) => templates[address] = builder;
    public bool HasTemplate(string address) => templates.ContainsKey(address);

    /// <summary>Every registered template address (the pools' list of known resources).</summary>
    public IEnumerable<string> TemplateAddresses => templates.Keys;

    /// <summary>A new instance of the template under <paramref name="parent"/>; null and a warning for an unknown address.</summary>
    public Node? Instantiate(string address, Node? parent = null)
    {
        if (!templates.TryGetValue(address, out var builder))
        {
            Log.Warning("Invalid template address: " + address);
            return null;
        }
        Node node;
        try
        {
            node = builder(engine);
        }
        catch (Exception e)
        {
            Log.Exception(e, "template " + address);
            return null;
        }
        if (parent != null)
            node.SetParent(parent, false);
        instances.Add(node);
        return node;
    }

    /// <summary>The awaited form; the instance exists when the task completes (at once, on the main thread).</summary>
    public Task<Node?> InstantiateAsync(string address, Node? parent = null) => Task.FromResult(Instantiate(address, parent));

    public bool IsInstance(Node node) => instances.Contains(node);

    /// <summary>Destroys an instance made here; false (and nothing done) for a node made elsewhere.</summary>
    public bool ReleaseInstance(Node node)
    {
        if (!instances.Remove(node))
            return false;
        node.Destroy();
        return true;
    }

    /// <summary>Forgets instances destroyed with their scene.</summary>
    public void ReleaseUnused() => instances.RemoveWhere(static n => n.IsDestroyed);
}
