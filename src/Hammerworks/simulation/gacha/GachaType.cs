namespace Hammerworks.Simulation.Gacha;

/// <summary>The kinds of machine box.</summary>
public enum GachaType : short
{
    Invalid = -1,
    General = 0,
    Advanced = 1,
    Super = 2,
    StoreADMachine = 4,
    LevelGacha = 5,
    Max = 6,
}
