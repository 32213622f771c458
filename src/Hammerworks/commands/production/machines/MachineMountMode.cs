namespace Hammerworks.Commands.Production.Machines;

/// <summary>Why the mounting list is open: filling an empty slot or changing the machine of a mounted one.</summary>
public enum MachineMountMode : short
{
    Invalid = -1,
    None = 0,
    MountMode = 1,
    ChangeMode = 2,
    Max,
}
