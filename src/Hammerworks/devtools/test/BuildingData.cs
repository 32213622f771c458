#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>The prototype's building data; it holds nothing.</summary>
public sealed class BuildingData : Behaviour
{
}
#endif
