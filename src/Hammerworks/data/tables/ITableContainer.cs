using Hammerworks.Core.App;

namespace Hammerworks.Data.Tables;

/// <summary>The game's table registry; the type under which the container is bound and passed around.</summary>
public interface ITableContainer : ITableContainer<ITable<int>, TableIndex, ITableData, int>, IInjectable
{
}
