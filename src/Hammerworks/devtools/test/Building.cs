#if DEBUG
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Devtools.Test;

/// <summary>A pooled building of the early prototype; keeps its collider.</summary>
public class Building : PooledGameObject
{
    protected Collider2D? myCollider;

    protected override void Start() => myCollider = Node.GetComponent<Collider2D>();
}
#endif
