namespace Hammerworks.Commands.Progression.World;

/// <summary>The takeover result as its open command fills it.</summary>
public interface IMnAResultWindow
{
    void SetData(bool isWin, int gold, double money, string factoryName);
}
