namespace Hammerworks.Data.Tables;

/// <summary>A loaded data table, addressed by an int key.</summary>
public interface ITable<T>
{
    /// <summary>The first row whose key column equals <paramref name="key"/>, or null.</summary>
    ITableData? GetData(T key);

    /// <summary>Load-time preparation of derived data; runs once before the table is registered.</summary>
    void LoadingPostProcess();

    /// <summary>The number of rows, null rows included.</summary>
    int GetMax();

    void DebugPrint();
}
