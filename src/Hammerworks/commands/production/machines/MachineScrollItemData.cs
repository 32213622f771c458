namespace Hammerworks.Commands.Production.Machines;

/// <summary>The machine a catalogue row shows.</summary>
public sealed record MachineScrollItemData(int MachineID);
