using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The entry window of a dungeon floor as its open command fills it.</summary>
public interface IEnterCoinDungeonWindow
{
    void SetData(DungeonTableData? row, int retryDiaCost, long lastTryTime, float retryWaitingTime, int retryCount);
}
