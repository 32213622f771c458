#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>Base of the prototype's data rows.</summary>
public abstract class TableDataBase<TRow> where TRow : TableDataBase<TRow>
{
}
#endif
