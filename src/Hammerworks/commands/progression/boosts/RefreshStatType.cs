namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Which stat of a slot's machine changed, as <see cref="StatChangeBroadcastMsg"/> announces it.</summary>
public enum RefreshStatType : short
{
    Invalid = -1,
    SlotLevel = 0,
    MachineLevel = 1,
    MachineExp = 2,
    Max = 3,
}
