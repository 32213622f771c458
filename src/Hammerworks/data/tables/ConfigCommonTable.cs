using System.Globalization;

namespace Hammerworks.Data.Tables;

/// <summary>The common configuration: one row per key, in key order.</summary>
public sealed class ConfigCommonTable : TableBase<ConfigCommonTableData>
{
    protected override int KeyOf(ConfigCommonTableData row) => row.ConfigID;

    public override void LoadingPostProcess()
    {
        var rows = Rows;
        if (rows == null || rows.Count == 0)
        {
            TableLog.Write("ERR : Common Config");
            return;
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row == null)
                continue;
            var name = i > short.MaxValue ? i.ToString(CultureInfo.InvariantCulture) : TableLog.EnumName((ConfigTypeID)(short)i);
            if (row.ConfigType == name)
                row.ConvertedConfigType = (ConfigTypeID)(short)i;
            else
                TableLog.Write("!!!!!!!! ENUM NOT MATCH IN CONFIG: " + name + " , " + row.ConfigType + " and " + name);
        }
    }

    /// <summary>
    /// The value of a key, found by the key's position; 0 when the table is short of it or its row failed the name check.
    /// </summary>
    public double GetData(ConfigTypeID id)
    {
        var rows = Rows;
        var index = (int)id;
        if (rows == null || rows.Count == 0 || index < 0 || index >= rows.Count)
            return 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row != null && row.ConvertedConfigType == id)
                return rows[index]?.ConfigParam1 ?? 0;
        }
        return 0;
    }
}
