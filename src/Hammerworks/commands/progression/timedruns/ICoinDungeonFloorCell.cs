using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>One row of the dungeon's floor list, filled by its refresh command.</summary>
public interface ICoinDungeonFloorCell
{
    void SetData(int sellOffCount, DungeonTableData row, int reachedFloor, bool sameGroup);
}
