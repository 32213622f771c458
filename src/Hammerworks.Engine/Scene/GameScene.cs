namespace Hammerworks.Engine.Scene;

/// <summary>A loaded scene: a name and its root nodes in order.</summary>
public sealed class GameScene
{
    internal readonly List<Node> RootList = new();

    internal GameScene(string name, bool persistent)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of nodes kept across loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<Node> RootNodes => RootList;

    internal void AddRoot(Node node) => RootList.Add(node);
    internal void RemoveRoot(Node node) => RootList.Remove(node);
    internal int RootIndexOf(Node node) => RootList.IndexOf(node);

    public override string ToString() => Name;
}
