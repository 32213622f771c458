using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The coin-dungeon result window as its open command fills it.</summary>
public interface ICoinDungeonResultWindow
{
    void SetData(bool cleared, DungeonTableData row, int goalCoin, int currentCoin, bool retryOffered);
}
