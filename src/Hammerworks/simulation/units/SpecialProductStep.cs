namespace Hammerworks.Simulation.Units;

/// <summary>The three payout stages of a special product.</summary>
public enum SpecialProductStep : short
{
    Invalid = -1,
    Money = 0,
    Dia = 1,
    MachineMaterial = 2,
    Max = 3,
}
