namespace Hammerworks.Data.Tables;

/// <summary>Coins a lab item of each grade needs to reach one level.</summary>
public sealed class LabItemLevelUpTableData : ITableData
{
    public int TargetLevel { get; set; }
    public int ReqCoinAmountGeneral { get; set; }
    public int ReqCoinAmountAdv { get; set; }
    public int ReqCoinAmountSup { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
