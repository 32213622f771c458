namespace Hammerworks.Data.Player;

/// <summary>Tuning experience gathered by each owned machine toward its next level.</summary>
public class MachineUpgradeInfo
{
    public Dictionary<int, int> upgradesExp = new();

    /// <summary>Test data: machines 0..19 with experience id x 100.</summary>
    public void MakeDummy()
    {
        for (int id = 0; id < 20; id++)
        {
            upgradesExp[id] = id * 100;
        }
    }

    public void DebugPrint()
    {
        PlayerLog.Info("print MachinePartInfo;");
        foreach (var pair in upgradesExp)
        {
            PlayerLog.Info("Key: " + pair.Key + "  , value : " + pair.Value);
        }

        PlayerLog.Info("finish MachinePartInfo FIN");
    }
}
