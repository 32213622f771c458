#if DEBUG
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Devtools.Test;

/// <summary>The end of the physics toy: a body entering this trigger stops, leaves the simulation and sinks away.</summary>
public sealed class TestFinisher : Behaviour, ITriggerEnterListener
{
    public const float SinkY = -400f;
    public const float SinkSeconds = 1f;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body != null)
            body.BodyType = BodyType2D.Static;
        other.Enabled = false;
        (body?.Node ?? other.Node).TweenMoveY(SinkY, SinkSeconds);
    }
}
#endif
