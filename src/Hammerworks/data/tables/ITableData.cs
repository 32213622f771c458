namespace Hammerworks.Data.Tables;

/// <summary>One row of a data table.</summary>
public interface ITableData
{
    void DebugPrint();

    void PostProcess();
}
