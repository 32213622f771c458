namespace Hammerworks.Data.Formulas;

/// <summary>What the stat refresher needs of a mounted machine in the running factory.</summary>
public interface IStatMachine
{
    /// <summary>The machine table id; negative for a machine not yet set up.</summary>
    int MachineID { get; }

    void SetData(double newPower, float newSpeed, int newMaxDuration, bool refreshDuration);

    void SetFullHeal();
}
