/*
 * Orders log severities; Log compares them numerically against StderrLevel, so higher must mean
 * worse.
 */
namespace Hammerworks.Engine.Core;

public enum LogLevel : short
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
