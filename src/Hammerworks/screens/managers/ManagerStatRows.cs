using System.Globalization;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Managers;

/// <summary>A manager's three figures as rows: repair speed, move speed and stamina.</summary>
public sealed class ManagerStatRows
{
    private ManagerStatRows(ValueRow fix, ValueRow move, ValueRow stamina)
    {
        FixSpeed = fix;
        MoveSpeed = move;
        Stamina = stamina;
    }

    public ValueRow FixSpeed { get; }

    public ValueRow MoveSpeed { get; }

    public ValueRow Stamina { get; }

    public void Show(ManagerStat stat)
    {
        FixSpeed.Set(stat.FixSpeed.ToString(CultureInfo.InvariantCulture));
        MoveSpeed.Set(stat.MoveSpeed.ToString(CultureInfo.InvariantCulture));
        Stamina.Set(stat.Stamina.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The head the manager popups share (hire, fire, details): the manager's card centred over its three figures.
    /// </summary>
    public static (ManagerMountComponent Card, ManagerStatRows Stats) BuildHeader(Node body)
    {
        var header = DetailHeader.Build(body, ManagerMountComponent.Size.Y,
            rows: [("FixSpeed", "Manager_Stat_Fix_Speed"), ("MoveSpeed", "Manager_Stat_Move_Speed"), ("Stamina", "Manager_Stat_Stamina")]);
        var card = ManagerMountComponent.Build(header.Room, "Card", UiSlot.Center(ManagerMountComponent.Size));
        return (card, new ManagerStatRows(header.Rows[0], header.Rows[1], header.Rows[2]));
    }
}
