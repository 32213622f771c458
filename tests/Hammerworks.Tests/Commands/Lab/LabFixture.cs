using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Commands.Lab;

/// <summary>
/// Two lab items and two level rows. Item 0 (general grade) carries three buffs of three kinds, so each of them
/// can be seen on its own; item 1 (advanced) lowers the factory cost. Level 1 costs 8, 12 or 20 coins by grade,
/// level 2 costs 10, 15 or 25, and there is no level 3.
/// </summary>
internal static class LabFixture
{
    public static readonly LabItemTableData Item0 = new()
    {
        LabItemID = 0,
        Grade = 0,
        Order = 0,
        LabItemNameTextID = "LabItem_Name_0",
        ImageName = "Icon_LabItem_0",
        LabItemBuffType1 = (int)CoinBuffID.SlotLevelUpCost,
        LabItemBuffBasePercent1 = 0.05f,
        LabItemBuffAddPercent1 = 0.01f,
        LabItemBuffType2 = (int)CoinBuffID.ProductSellingPrice,
        LabItemBuffBasePercent2 = 0.5f,
        LabItemBuffAddPercent2 = 0.25f,
        LabItemBuffType3 = (int)CoinBuffID.IdleCash,
        LabItemBuffBasePercent3 = 0.2f,
        LabItemBuffAddPercent3 = 0.1f,
    };

    public static readonly LabItemTableData Item1 = new()
    {
        LabItemID = 1,
        Grade = 1,
        Order = 1,
        LabItemNameTextID = "LabItem_Name_1",
        ImageName = "Icon_LabItem_1",
        LabItemBuffType1 = (int)CoinBuffID.FactoryLevelUpCost,
        LabItemBuffBasePercent1 = 0.1f,
        LabItemBuffAddPercent1 = 0.05f,
    };

    public static readonly LabItemLevelUpTableData[] Levels =
    {
        new() { TargetLevel = 1, ReqCoinAmountGeneral = 8, ReqCoinAmountAdv = 12, ReqCoinAmountSup = 20 },
        new() { TargetLevel = 2, ReqCoinAmountGeneral = 10, ReqCoinAmountAdv = 15, ReqCoinAmountSup = 25 },
    };

    /// <summary>Item 0 at <paramref name="level"/> (-1: not owned) and the given dungeon coins.</summary>
    public static ProgressionFixture Create(int level, int coins, Action<UserInfo>? player = null) => new(
        t =>
        {
            t.Table<LabItemTable, LabItemTableData>(TableIndex.LabItem, Item0, Item1);
            t.Table<LabItemLevelUpTable, LabItemLevelUpTableData>(TableIndex.LabItemLevelup, Levels);
        },
        p =>
        {
            p.SetIntData(IntUserInfoIndex.Type1DungeonCoin, coins);
            if (level >= 0)
            {
                p.AddLabItemLevel(0, level);
            }

            player?.Invoke(p);
        });
}
