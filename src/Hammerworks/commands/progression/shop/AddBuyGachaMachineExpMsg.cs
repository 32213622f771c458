using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Feeds the level box: experience from every box bought raises its level while it covers the next row's need;
/// what is left over stays for the next level.
/// </summary>
public readonly record struct AddBuyGachaMachineExpMsg(int EXP) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetTable()?.GetTable(TableIndex.LevelGachaBox) is not LevelGachaBoxTable table)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.BoxLevelGachaExp, EXP);
        while (user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel) < table.GetMax())
        {
            int level = user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel);
            var next = table.GetData(level + 1);

            // A row that would not raise the level ends the climb instead of looping on it.
            if (next == null || next.BoxLevel <= level || user.GetIntData(IntUserInfoIndex.BoxLevelGachaExp) < next.NeededExp)
            {
                break;
            }

            user.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, next.BoxLevel);
            user.AddIntData(IntUserInfoIndex.BoxLevelGachaExp, -next.NeededExp);
        }

        return true;
    }
}
