using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Animation;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>The pooled image of one machine that cards attach under their machine node.</summary>
public sealed class UIMachineImage : PooledGameObject
{
    public SkeletonAnimation? skeletonGraphicUI;

    public SkeletonAnimation? GetSkeleton() => skeletonGraphicUI;
}
