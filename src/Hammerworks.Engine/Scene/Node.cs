using System.Numerics;
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Scene;

/// <summary>
/// An object of the scene graph: a transform with a name, tag and layer, children in sibling
/// order and components. World space is y-up; rotation is in degrees about the z axis.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private Node? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;

    /// <summary>Creates a root node in the engine's active scene.</summary>
    public Node(string name = "Node", GameEngine? engine = null)
    {
        Name = name;
        Engine = engine ?? GameEngine.Current
            ?? throw new InvalidOperationException("No engine exists to own the node.");
        Scene = Engine.Scenes.ActiveScene;
        Scene.AddRoot(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene this node's root belongs to.</summary>
    public GameScene Scene { get; internal set; }

    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.parent)
            {
                if (!n.activeSelf || n.IsDestroyed)
                    return false;
            }
            return Scene.IsLoaded;
        }
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>World position. Setting it keeps the parent and solves the local position.</summary>
    public Vector3 Position
    {
        get
        {
            if (parent == null)
                return localPosition;
            var m = parent.LocalToWorldMatrix;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), m);
            return new Vector3(p, localPosition.Z + parent.Position.Z);
        }
        set
        {
            if (parent == null)
            {
                localPosition = value;
                return;
            }
            Matrix3x2.Invert(parent.LocalToWorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    /// <summary>Maps local xy to world xy (scale, then rotate, then translate, up the chain).</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return parent == null ? m : m * parent.LocalToWorldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    // ---- hierarchy ----

    /// <summary>
    /// Moves the node under <paramref name="newParent"/> (null makes it a root of its scene), as the
    /// last sibling. With <paramref name="worldPositionStays"/> the world position and rotation are kept.
    /// </summary>
    public void SetParent(Node? newParent, bool worldPositionStays = false)
    {
        if (IsDestroyed)
            return;
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException("A node cannot become its own descendant.");
        }
        bool wasActive = ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        if (parent != null)
            parent.children.Remove(this);
        else
            Scene.RemoveRoot(this);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.Scene);
        }
        else
        {
            Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Engine.Behaviours.OnActivationChanged(this, wasActive);
    }

    private void SetSceneRecursive(GameScene scene)
    {
        Scene = scene;
        foreach (var c in children)
            c.SetSceneRecursive(scene);
    }

    internal void MoveToScene(GameScene scene)
    {
        if (parent != null)
            return;
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : Scene.RootIndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = parent != null ? parent.children : Scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Engine.Behaviours.OnActivationChanged(this, wasActive);
    }

    /// <summary>Direct child with exactly this name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }

    /// <summary>Descendant by a slash-separated path of child names ("Panel/Button"), or null.</summary>
    public Node? Find(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('/'))
        {
            n = n.FindChild(part);
            if (n == null)
                return null;
        }
        return n;
    }

    /// <summary>First node in depth-first order (self included) with that name, or null.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var c in children)
        {
            var f = c.FindDeep(name);
            if (f != null)
                return f;
        }
        return null;
    }

    public bool IsChildOf(Node other)
    {
        for (var p = parent; p != null; p = p.parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component made by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed)
            throw new InvalidOperationException("Cannot add a component to a destroyed node.");
        if (c.NodeOrNull != null)
            throw new InvalidOperationException("The component already belongs to a node.");
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b)
            Engine.Behaviours.OnBehaviourAdded(b);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component on this node or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var c in children)
        {
            var f = c.GetComponentInChildren<T>(includeInactive);
            if (f != null)
                return f;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var c in children)
            c.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First component on this node or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Node? n = this; n != null; n = n.parent)
        {
            if (!includeInactive && !n.ActiveInHierarchy)
                continue;
            var f = n.GetComponent<T>();
            if (f != null)
                return f;
        }
        return null;
    }

    // ---- lifetime ----

    /// <summary>Destroys the node, its children and components: disable and destroy callbacks run now.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            // Disable callbacks see the tree as it was, children first as when a parent is turned off.
            activeSelf = false;
            Engine.Behaviours.OnActivationChanged(this, true);
        }
        DestroyTree();
        if (parent != null)
            parent.children.Remove(this);
        else
            Scene.RemoveRoot(this);
        parent = null;
    }

    private void DestroyTree()
    {
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].DestroyTree();
        for (int i = components.Count - 1; i >= 0; i--)
        {
            components[i].DestroyInternal();
            Engine.Tweens.Kill(components[i], false);
        }
        IsDestroyed = true;
        Engine.Tweens.KillNode(this, false);
    }

    public override string ToString() => Name;
}
