namespace Hammerworks.Data.Player;

/// <summary>The world-map entry of an opened world factory; written, not read back by the game.</summary>
public class WorldSlotInfo
{
    public List<int> Machines = new();
    public long RemainTime = -1;
}
