/*
 * Turns a manager's three figures into row text; the rows are handed in ready-made, so this class
 * only writes their values.
 */
using System.Globalization;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;

namespace Hammerworks.Screens.Managers;

/// <summary>A manager's three figures as rows: repair speed, move speed and stamina.</summary>
public sealed class ManagerStatRows
{
    internal ManagerStatRows(ValueRow fix, ValueRow move, ValueRow stamina)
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
        // Invariant culture keeps the digits and any decimal point the same whatever the machine's
        // regional settings are.
        FixSpeed.Set(stat.FixSpeed.ToString(CultureInfo.InvariantCulture));
        MoveSpeed.Set(stat.MoveSpeed.ToString(CultureInfo.InvariantCulture));
        Stamina.Set(stat.Stamina.ToString(CultureInfo.InvariantCulture));
    }
}
