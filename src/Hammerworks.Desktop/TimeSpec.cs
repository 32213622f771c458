using System.Runtime.InteropServices;

namespace Hammerworks.Desktop;

/// <summary>The C library's span of time, as nanosleep and clock_gettime take it on 64-bit Linux.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct TimeSpec
{
    public long Seconds;
    public long Nanoseconds;
}
