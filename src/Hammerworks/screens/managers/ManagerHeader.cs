using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// The head the manager popups share (hire, fire, details): the manager's card centred over its three figures,
/// filled from one manager.
/// </summary>
public sealed class ManagerHeader
{
    private ManagerHeader(ManagerMountComponent card, ManagerStatRows stats)
    {
        Card = card;
        Stats = stats;
    }

    public ManagerMountComponent Card { get; }

    public ManagerStatRows Stats { get; }

    public static ManagerHeader Build(Node body)
    {
        var header = DetailHeader.Build(body, ManagerMountComponent.Size.Y,
            rows: [("FixSpeed", "Manager_Stat_Fix_Speed"), ("MoveSpeed", "Manager_Stat_Move_Speed"), ("Stamina", "Manager_Stat_Stamina")]);
        var card = ManagerMountComponent.Build(header.Room, "Card", UiSlot.Center(ManagerMountComponent.Size));
        return new ManagerHeader(card, new ManagerStatRows(header.Rows[0], header.Rows[1], header.Rows[2]));
    }

    /// <summary>The manager as it works in <paramref name="world"/>: its line there, and whether that is the factory on screen.</summary>
    public void Show(UserInfo user, ManagerStat stat, ManagerTableData row, string gradeIconName, int world, bool workingMark)
    {
        Card.SetData(stat, row, gradeIconName, world, user.GetManagerLineIndex(world, stat.GUID), world == user.GetSelectedWorldFactory(), workingMark);
        Stats.Show(stat);
    }
}
