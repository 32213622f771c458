namespace Hammerworks.Data.Tables;

/// <summary>A registry of tables addressed by a table key, with rows addressed by a data key.</summary>
public interface ITableContainer<TTable, TTableKey, TTableData, TTableDataKey>
{
    bool IsInit();

    void LoadAllTables();

    TTableData? GetData(TTableKey tableKey, TTableDataKey dataKey);

    TTable? GetTable(TTableKey tableKey);
}
