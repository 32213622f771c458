using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// A coin-dungeon product breaks: it leaves its line, the run gains a coin, and the break and coin effects play
/// where it was.
/// </summary>
public readonly record struct GoNextStepDungeonProductMsg(ProductDungeon? product) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null || controller.Resources == null || controller.GetWindowManager() == null || product == null
            || controller.Tables?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable || controller.Player == null
            || controller.GetGameRule(GameRuleID.Type1CoinDungeon) is not GameRuleCoinDungeon rule)
        {
            return false;
        }

        var line = controller.FindLineOf(product);
        if (line == null)
        {
            // Already off every belt (shipped or retrieved): it earns nothing twice.
            return true;
        }

        // Where it broke, read before the product goes back to its pool.
        var position = product.Node.Position;
        line.Execute(null, new RetrieveProductMsg(product), null);
        rule.AddDungeonCoin(1);

        var row = (controller.Tables.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(line.GetProductID());
        if (row == null)
        {
            return false;
        }

        controller.ShowVFX(row.IsSpecialLevel <= 0 ? GlobalConstants.CoinDungeonVFX2 : GlobalConstants.CoinDungeonVFX1, position);
        controller.ShowVFX(GlobalConstants.GetCoinDungeonCoinVFX(row.IsSpecialLevel, row.ProductPrefab), position);
        return true;
    }
}
