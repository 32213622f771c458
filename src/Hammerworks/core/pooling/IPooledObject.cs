namespace Hammerworks.Core.Pooling;

/// <summary>An object kept by a keyed pool, turned on and off instead of being made and destroyed.</summary>
public interface IPooledObject<TKey>
    where TKey : notnull
{
    TKey GetKey();

    string GetFileName();

    bool Init(ObectPooler<TKey> owner, TKey key, string fileName);

    bool DestroyObject();

    void TurnOn();

    void TurnOff(bool returnToOwner);
}
