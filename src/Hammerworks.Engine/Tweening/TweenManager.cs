using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tweening;

/// <summary>Runs every tween and sequence.</summary>
public sealed class TweenManager
{
    private readonly GameTime time;

    internal TweenManager(GameTime time) => this.time = time;

    public int KillNode(Node node, bool complete) => 0;

    internal void Update()
    {
        _ = time;
    }
}
