using Hammerworks.Core.Commands;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>
/// Announces a changed machine stat with a log line only: the stats themselves are recomputed where they change.
/// The slot level, machine and its level and experience are taken for the announcement and not kept.
/// </summary>
public readonly record struct StatChangeBroadcastMsg : IMessageAction<GameModeMain>
{
    public const string LogLine = "StatChangeBroadCastMsg";

    public readonly RefreshStatType StatType;

    public StatChangeBroadcastMsg(RefreshStatType statType, int slotLevel, int machineID, int level, int exp) => StatType = statType;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        Log.Info(LogLine);
        return true;
    }
}
