namespace Hammerworks.Simulation.Gacha;

/// <summary>The random streams of the draws; each also keys one box result.</summary>
public enum RandomID : short
{
    Invalid = -1,
    BoxGeneral = 0,
    BoxAdvanced = 1,
    BoxSuper = 2,
    BoxLobbyEvent = 3,
    BoxStoreADMachine = 4,
    BoxLevelGacha = 5,
    ManagerStat = 6,
    BoxMachineGradeChances = 7,
    BoxSameMachineSelect = 8,
    Max = 9,
}
