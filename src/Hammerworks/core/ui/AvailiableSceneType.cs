namespace Hammerworks.Core.Ui;

/// <summary>The scene kind a window may open in; <see cref="All"/> opens in any.</summary>
public enum AvailiableSceneType
{
    Invalid = -1,
    All = 0,
    Factory = 1,
    World = 2,
    Challenge = 3,
    CoinDungeon = 4,
    Max = 5,
}
