#if DEBUG
namespace Hammerworks.Devtools;

/// <summary>The kind of a logged message, as the log console sorts and colours it.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
#endif
