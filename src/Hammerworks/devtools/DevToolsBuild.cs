namespace Hammerworks.Devtools;

/// <summary>Whether this build carries the developer tools (debug builds only); the tools' own types exist only then.</summary>
public static class DevToolsBuild
{
#if DEBUG
    public const bool Included = true;
#else
    public const bool Included = false;
#endif
}
