namespace Hammerworks.Data.Tables;

/// <summary>One setting of the common configuration.</summary>
public sealed class ConfigCommonTableData : ITableData
{
    public int ConfigID { get; set; }
    public string ConfigType { get; set; } = "";
    public double ConfigParam1 { get; set; }

    /// <summary>The key this row serves, set by the name check at load; stays at its zero value when the check fails.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public ConfigTypeID ConvertedConfigType { get; internal set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
