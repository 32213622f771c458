#if DEBUG
using System.Numerics;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>The start of the physics toy: every <see cref="time"/> seconds a copy of <see cref="goods"/> drops from <see cref="startPos"/>.</summary>
public sealed class TestProvider : Behaviour
{
    public const float Impulse = 500f;

    /// <summary>The template address of the good it drops.</summary>
    public string goods = string.Empty;
    public Node? startPos;
    public float time = 0.5f;
    public float elapsedTime;

    protected override void Update()
    {
        elapsedTime += Engine.Time.DeltaTime;
        if (elapsedTime < time)
            return;
        elapsedTime -= time;
        if (startPos == null || goods.Length == 0)
            return;
        var copy = Engine.Assets.Instantiate(goods);
        if (copy == null)
            return;
        copy.Position = startPos.Position;
        copy.Rotation = startPos.Rotation;
        copy.LocalScale = startPos.LossyScale;
        copy.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0f, -Impulse), ForceMode2D.Impulse);
    }
}
#endif
