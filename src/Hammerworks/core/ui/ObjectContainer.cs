namespace Hammerworks.Core.Ui;

/// <summary>A plain keyed store; the first object stored under a key stays.</summary>
public class ObjectContainer<TKey, TObject>
    where TKey : notnull
    where TObject : class
{
    protected readonly Dictionary<TKey, TObject> container = new();

    public int Count => container.Count;

    public TObject? Get(TKey key) => container.GetValueOrDefault(key);

    public virtual bool Add(TKey key, TObject obj)
    {
        if (container.ContainsKey(key))
            return false;
        container[key] = obj;
        return true;
    }

    public virtual void Remove(TKey key, TObject? obj) => container.Remove(key);
}
