using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tasks;

/// <summary>Runs awaited continuations on the main thread, once per frame.</summary>
public sealed class MainThreadContext
{
    private readonly GameEngine engine;

    internal MainThreadContext(GameEngine engine) => this.engine = engine;

    internal void Pump()
    {
        _ = engine;
    }
}
