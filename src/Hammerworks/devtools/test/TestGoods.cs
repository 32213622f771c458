#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A test good that removes itself after 10 seconds.</summary>
public sealed class TestGoods : Behaviour
{
    public const float LifeSeconds = 10f;

    public float elapsedTime;

    protected override void Update()
    {
        elapsedTime += Engine.Time.DeltaTime;
        if (elapsedTime > LifeSeconds)
            Node.Destroy();
    }
}
#endif
