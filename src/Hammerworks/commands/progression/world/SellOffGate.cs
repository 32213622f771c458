using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// The one level gate of the sell-off, shared by the site tap, the takeover window and the sell-off itself: the
/// FactoryRebirth row of the current sell-off count (the factory being sold) names the level it must reach. With
/// one gate a takeover the window lets the player start is always a takeover the sell-off accepts.
/// </summary>
public static class SellOffGate
{
    /// <summary>The row of the factory being sold (keyed by the current sell-off count), or null.</summary>
    public static FactoryRebirthTableData? CurrentRow(FactoryRebirthTable? table, UserInfo user) =>
        table?.GetData(user.GetIntData(IntUserInfoIndex.SellOffCount));

    /// <summary>The level the selected world factory must reach before it can be sold; int.MaxValue without a row.</summary>
    public static int NeededLevel(FactoryRebirthTable? table, UserInfo user) =>
        CurrentRow(table, user)?.RebirthConditionFactoryLevel ?? int.MaxValue;

    public static bool IsReached(FactoryRebirthTable? table, UserInfo user) =>
        user.GetSelectedWorldFactoryLevel() >= NeededLevel(table, user);
}
