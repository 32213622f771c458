namespace Hammerworks.Simulation.Mode;

/// <summary>The game rules: the factory, the world map, the sell-off challenge and the coin dungeon.</summary>
public enum GameRuleID : short
{
    Invalid = -1,
    Main = 0,
    OutGame = 1,
    Challenge = 2,
    Type1CoinDungeon = 3,
    Max = 4,
}
