#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>Where a scrolled-to item of the test list comes to rest.</summary>
public enum Alignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}
#endif
