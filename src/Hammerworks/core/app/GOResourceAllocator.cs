using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>The game scene's pooled objects and the roots they are placed under.</summary>
public sealed class GOResourceAllocator : PooledObjectContainer<GameNodeIndex>
{
    public GOResourceAllocator(GameEngine? engine = null)
        : base(engine)
    {
    }

    public override void Init() => pooler?.Init();

    /// <summary>Registers the direct children of <paramref name="hierarchyRoot"/> named after the four roots.</summary>
    public void SetHierachyRoot(Node hierarchyRoot)
    {
        hierachyRoots.Clear();
        for (var index = GameNodeIndex.Objects; index <= GameNodeIndex.OutGameEffects; index++)
        {
            string name = index.ToString();
            var child = hierarchyRoot.FindChild(name);
            if (child != null)
            {
                hierachyRoots[index] = child;
                Log.Info(name);
            }
        }

        Log.Info("GameNodeIndex SetHierachyRoot");
    }
}
