using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Pooling;

/// <summary>
/// Base of every pooled scene object. Turned off, it is inactive, detached and at the origin;
/// the user that takes it from the pool places it and turns it on.
/// </summary>
public class PooledGameObject : Behaviour, IPooledObject<string>
{
    private string poolKey = string.Empty;
    private string fileName = string.Empty;
    private ObectPooler<string>? owner;

    public ObectPooler<string>? Owner => owner;

    public string GetKey() => poolKey;

    public string GetFileName() => fileName;

    public virtual bool Init(ObectPooler<string> owner, string key, string fileName)
    {
        this.owner = owner;
        poolKey = key;
        this.fileName = fileName;
        TurnOff(false);
        return true;
    }

    public virtual bool DestroyObject()
    {
        if (!Engine.Assets.ReleaseInstance(Node))
        {
            Node.Destroy();
        }

        return true;
    }

    public virtual void TurnOn() => Node.SetActive(true);

    public virtual void TurnOff(bool returnToOwner)
    {
        Node.SetActive(false);
        if (owner != null && returnToOwner)
        {
            owner.Return(this);
        }

        Node.SetParent(null, false);
        Node.LocalPosition = Vector3.Zero;
        Node.Position = Vector3.Zero;
    }
}
