using System.Collections.Concurrent;
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Pooling;

/// <summary>
/// Idle objects in per-key stacks (last in, first out). <see cref="Get"/> makes one more object
/// when a stack is empty. Returning an object twice would hand it out twice: every user returns
/// an object only through its one turn-off.
/// </summary>
public abstract class ObectPooler<TKey>
    where TKey : notnull
{
    // Used from the main thread only; the concurrent map keeps lookups safe should a loader call back.
    protected readonly ConcurrentDictionary<TKey, Stack<IPooledObject<TKey>>> pooledObjects = new();

    /// <summary>Makes <paramref name="objectCount"/> objects for <paramref name="key"/> and pushes them.</summary>
    public abstract bool Add(TKey key, int objectCount);

    public virtual IPooledObject<TKey>? Get(TKey key)
    {
        if (!pooledObjects.TryGetValue(key, out var stack) || stack.Count == 0)
        {
            Add(key, 1);
        }

        if (!pooledObjects.TryGetValue(key, out stack) || stack.Count == 0)
        {
            return null;
        }

        return stack.Pop();
    }

    public virtual bool Return(IPooledObject<TKey>? pooledObject)
    {
        if (pooledObject == null)
        {
            return false;
        }

        var key = pooledObject.GetKey();
        if (!pooledObjects.ContainsKey(key))
        {
            Add(key, 0);
        }

        pooledObjects.GetOrAdd(key, static _ => new Stack<IPooledObject<TKey>>()).Push(pooledObject);
        return true;
    }

    public virtual bool Destroy(TKey key)
    {
        if (!pooledObjects.TryGetValue(key, out var stack))
        {
            return true;
        }

        while (stack.Count > 0)
        {
            stack.Pop().DestroyObject();
            Log.Info(stack.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return true;
    }

    public virtual bool DestroyAll()
    {
        foreach (var key in pooledObjects.Keys)
        {
            Destroy(key);
        }

        return true;
    }

    /// <summary>Idle objects waiting under <paramref name="key"/>; -1 when the key has no stack.</summary>
    public int IdleCount(TKey key) => pooledObjects.TryGetValue(key, out var stack) ? stack.Count : -1;
}
