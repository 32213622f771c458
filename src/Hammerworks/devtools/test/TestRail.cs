#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A rail toy of the prototype; it does nothing.</summary>
public sealed class TestRail : Behaviour
{
}
#endif
