namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>The free super-hammer offer as its open command fills it.</summary>
public interface INoticeBonusHammerWindow
{
    /// <summary>The tap power now, the super hammer's multiplier and its duration in whole seconds.</summary>
    void SetData(double hammerPower, float multiply, int time);
}
