namespace Hammerworks.Screens.Factory;

/// <summary>What a slot of the line panel shows: nothing (not bought), ready for a machine, or a running machine.</summary>
public enum ProductionLineMachineState
{
    None = 0,
    ReadyToEquip = 1,
    Running = 2,
}
