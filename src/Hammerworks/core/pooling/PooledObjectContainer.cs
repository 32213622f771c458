/*
 * Joins one object pool with a map of scene nodes, which a subclass sets up in Init; Get and
 * Return only pass on to the pool.
 */
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Pooling;

/// <summary>A pool paired with the named scene nodes its objects are placed under.</summary>
public abstract class PooledObjectContainer<T>
    where T : struct, Enum
{
    protected GameObjectPooler? pooler;
    protected readonly Dictionary<T, Node> hierachyRoots = new();

    protected PooledObjectContainer(GameEngine? engine = null)
    {
        pooler = new GameObjectPooler(engine);
    }

    public GameObjectPooler? Pooler => pooler;

    public abstract void Init();

    public Node? GetRoot(T rootHierarchy) => hierachyRoots.GetValueOrDefault(rootHierarchy);

    public PooledGameObject? Get(string key)
    {
        if (pooler == null)
        {
            return null;
        }

        // The object comes back still switched off, or null when the pool could not supply one.
        return pooler.Get(key) as PooledGameObject;
    }

    public bool Return(PooledGameObject? pooled)
    {
        if (pooled == null || pooler == null)
        {
            return false;
        }

        Log.Info("pooled object return ");
        // TurnOff(true) on the object already returns it, so using both would stack it twice.
        return pooler.Return(pooled);
    }
}
