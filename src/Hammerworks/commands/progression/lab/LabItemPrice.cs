using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>What a lab item level costs and which level row an item buys next; the popup and the purchase share it.</summary>
public static class LabItemPrice
{
    /// <summary>An item of an unknown grade can never be bought.</summary>
    public const int Unbuyable = int.MaxValue;

    public static int Of(int grade, LabItemLevelUpTableData level) => grade switch
    {
        0 => level.ReqCoinAmountGeneral,
        1 => level.ReqCoinAmountAdv,
        2 => level.ReqCoinAmountSup,
        _ => Unbuyable,
    };

    /// <summary>An item not owned (-1) or still at level 0 buys level 1 next.</summary>
    public static int NextLevel(int currentLevel) => currentLevel < 1 ? 1 : currentLevel + 1;
}
