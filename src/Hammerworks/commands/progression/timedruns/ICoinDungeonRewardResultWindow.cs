using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The dungeon reward summary on the world map, filled after the result window closes.</summary>
public interface ICoinDungeonRewardResultWindow
{
    void SetData(DungeonTableData? row, int coins, bool cleared);
}
