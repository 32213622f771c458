/*
 * Declares a keyed container's life cycle, from set-up with an injector through timed updates to
 * destruction, with lookup by key and index.
 */
using Hammerworks.Core.App;

namespace Hammerworks.Core.Ui;

/// <summary>The container contract of both window managers.</summary>
public interface IObjectContainer<TKey, TValue>
{
    bool InitContainer(Injector injector);

    void UpdateContainer(float time);

    void DestroyContainer();

    bool Add(TKey key, TValue newObject);

    bool Remove(TKey key);

    TValue? Get(TKey ID, int index);
}
