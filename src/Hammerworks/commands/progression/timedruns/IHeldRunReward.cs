namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>A result window that holds a run's money until it closes (the challenge result, the takeover result).</summary>
public interface IHeldRunReward
{
    /// <summary>Gives up the money held and not yet paid, once: 0 when nothing is held or it was already given up.</summary>
    double TakeHeldMoney();
}
