using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The catalogue's rows and tab marks. Rows run in the Order column's sequence; a grade tab jumps to the list
/// position of its grade's first row (not to that row's order number, which gaps in the orders would shift).
/// </summary>
public static class MachineInfoRows
{
    public const int GradeCount = 5;

    public static void Build(MachineTable? table, List<MachineScrollItemData> items, Dictionary<int, int> gradePositions)
    {
        items.Clear();
        gradePositions.Clear();
        if (table == null)
        {
            return;
        }

        // Orders may skip numbers, so the walk runs to the highest order rather than to the row count.
        int lastOrder = -1;
        foreach (var row in table.Rows ?? [])
        {
            lastOrder = Math.Max(lastOrder, row?.Order ?? -1);
        }

        for (int order = 0; order <= lastOrder; order++)
        {
            var row = table.GetByOrder(order);
            if (row == null)
            {
                continue;
            }

            gradePositions.TryAdd(row.MachineGrade, items.Count);
            items.Add(new MachineScrollItemData(row.MachineID));
        }
    }

    /// <summary>Which grade tabs hold a machine the player has not looked at yet.</summary>
    public static void NewMarks(UserInfo user, MachineTable table, bool[] marks)
    {
        Array.Clear(marks);
        foreach (int id in user.GetNewMachines())
        {
            var row = table.GetData(id);
            if (row != null && row.MachineGrade >= 0 && row.MachineGrade < marks.Length)
            {
                marks[row.MachineGrade] = true;
            }
        }
    }

    /// <summary>
    /// Which grade tabs hold an owned machine with the experience for its next tuning (material is not asked:
    /// the card's own badge asks for it).
    /// </summary>
    public static void TrainMarks(UserInfo user, MachineTable table, MachineTuningExpTable tuning, bool[] marks)
    {
        Array.Clear(marks);
        foreach (var pair in user.GetAllMachines())
        {
            var row = table.GetData(pair.Key);
            int exp = user.GetMachineExp(pair.Key);
            var next = tuning.GetData(pair.Value + 1);
            if (row == null || exp <= 0 || pair.Value <= 0 || next == null || row.MachineGrade < 0 || row.MachineGrade >= marks.Length)
            {
                continue;
            }

            if (exp >= next.GetRequiredExp(row.MachineGrade))
            {
                marks[row.MachineGrade] = true;
            }
        }
    }

    /// <summary>The tab the rows on screen belong to: the higher grade of the first and last; -1 when unknown.</summary>
    public static int VisibleGrade(MachineTable table, int minMachineID, int maxMachineID)
    {
        if (minMachineID < 0 || maxMachineID < 0)
        {
            return -1;
        }

        var low = table.GetData(minMachineID);
        var high = table.GetData(maxMachineID);
        return low == null || high == null ? -1 : Math.Max(low.MachineGrade, high.MachineGrade);
    }
}
