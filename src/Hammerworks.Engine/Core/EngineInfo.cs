namespace Hammerworks.Engine.Core;

/// <summary>Identity of the runtime layer, used in log headers.</summary>
public static class EngineInfo
{
    public const string Name = "Hammerworks.Engine";
}
