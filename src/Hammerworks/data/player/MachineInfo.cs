namespace Hammerworks.Data.Player;

/// <summary>Owned machines: machine id to machine level (1 or more for an owned machine).</summary>
public class MachineInfo
{
    public Dictionary<int, int> machines = new();

    /// <summary>Test data: machines 0..19 at level id x 10.</summary>
    public void MakeDummy()
    {
        for (int id = 0; id < 20; id++)
        {
            machines[id] = id * 10;
        }
    }

    public void DebugPrint()
    {
        PlayerLog.Info("print machines;");
        foreach (var pair in machines)
        {
            PlayerLog.Info("Key: " + pair.Key + "  , value : " + pair.Value);
        }

        PlayerLog.Info("finish machines FIN");
    }
}
