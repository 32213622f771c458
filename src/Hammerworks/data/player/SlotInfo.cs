namespace Hammerworks.Data.Player;

/// <summary>Per-slot record of an early save format; kept so such documents still read.</summary>
public class SlotInfo
{
    public int Level;
    public float Duration;
    public int MountMachineID;

    public SlotInfo Clone() => (SlotInfo)MemberwiseClone();
}
