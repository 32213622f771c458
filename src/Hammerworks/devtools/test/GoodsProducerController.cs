#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>The prototype's goods producer; it does nothing.</summary>
public sealed class GoodsProducerController : Behaviour
{
}
#endif
