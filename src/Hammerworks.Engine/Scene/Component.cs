using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Scene;

/// <summary>Something attached to a node. Plain components hold data; <see cref="Behaviour"/> adds callbacks.</summary>
public abstract class Component
{
    private Node? node;

    internal Node? NodeOrNull => node;

    /// <summary>The node this component is on.</summary>
    public Node Node => node ?? throw new InvalidOperationException("The component is not attached to a node.");

    public GameEngine Engine => Node.Engine;
    public bool IsDestroyed { get; private set; }

    public string Name => Node.Name;
    public string Tag => Node.Tag;

    internal void Attach(Node owner) => node = owner;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Node.GetComponentInParent<T>(includeInactive);

    /// <summary>Removes this component from its node, running its disable and destroy callbacks.</summary>
    public void Destroy()
    {
        if (IsDestroyed || node == null)
            return;
        DestroyInternal();
        node.RemoveComponent(this);
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed)
            return;
        if (this is Behaviour b)
            Engine.Behaviours.OnBehaviourDestroyed(b);
        IsDestroyed = true;
    }
}
