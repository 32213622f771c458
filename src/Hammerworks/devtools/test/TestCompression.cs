#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A compression toy of the prototype; it does nothing.</summary>
public sealed class TestCompression : Behaviour
{
}
#endif
