/*
 * Turns the player's owned machines into row data for the mounting list. MakeCache makes enough
 * row objects for the whole machine table once, and each Fill reuses them from the front, so the
 * items list holds references into the cache and an earlier fill's rows are overwritten by the
 * next.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The mounting list's rows: the owned machines two per row in table order, each with its place, then empty rows
/// up to the list's minimum. Row objects are made once and refilled.
/// </summary>
public static class MachineMountRows
{
    public static List<MachineMountScrollItemData> MakeCache(IReadOnlyList<int> allMachineIDs)
    {
        // Half the count rounded up: 5 machines need 3 rows.
        var rows = new List<MachineMountScrollItemData>((allMachineIDs.Count + 1) / 2);
        for (int k = 0; k * 2 < allMachineIDs.Count; k++)
        {
            // The 0 for a missing second machine does not reach a card, because Fill resets both
            // IDs to -1 before it adds a row.
            int second = k * 2 + 1 < allMachineIDs.Count ? allMachineIDs[k * 2 + 1] : 0;
            rows.Add(new MachineMountScrollItemData(allMachineIDs[k * 2], second));
        }

        return rows;
    }

    public static void Fill(UserInfo user, IReadOnlyList<int> allMachineIDs, List<MachineMountScrollItemData> cache,
        List<MachineMountScrollItemData> items, MachineMountMode mode, int targetWorld, int targetLine, int targetSlot)
    {
        items.Clear();
        int owned = 0;
        foreach (int id in allMachineIDs)
        {
            // Machines not owned are skipped without advancing the counter, so the owned ones stay
            // packed with no gaps between them.
            if (!user.HasMachine(id) || owned / 2 >= cache.Count)
            {
                continue;
            }

            // The counter gives both row and card: the third owned machine has owned = 2, so it
            // takes the first card of row 1, and the fourth takes the second card of that row.
            var row = cache[owned / 2];
            if (owned % 2 == 0)
            {
                // A row is cleared when its first card is filled, so with an odd number of owned
                // machines the last row's second card stays empty.
                Reset(row);
                items.Add(row);
            }

            int world = user.GetMachineMountedWorldFactory(id);
            int line = world < 0 ? -1 : user.GetMachineMountedLine(world, id);
            int slot;
            // This covers both a machine mounted in no world factory and one whose line is not
            // found; either way it counts as free.
            if (line < 0)
            {
                // A free machine is listed at the target slot: choosing it mounts it there.
                world = -1;
                line = targetLine;
                slot = targetSlot;
            }
            else
            {
                slot = user.GetMachineMountedSlot(world, id);
            }

            if (owned % 2 == 0)
            {
                row.MachineID1 = id;
                row.MachineID1Mounted = world >= 0;
                row.WorldFactoryIndex1 = world;
                row.LineIndex1 = line;
                row.Slot1 = slot;
            }
            else
            {
                row.MachineID2 = id;
                row.MachineID2Mounted = world >= 0;
                row.WorldFactoryIndex2 = world;
                row.LineIndex2 = line;
                row.Slot2 = slot;
            }

            row.SelectedWorldFactoryIndex = targetWorld;
            row.SelectedLineIndex = targetLine;
            row.SelectedSlotIndex = targetSlot;
            row.Mode = mode;
            owned++;
        }

        // At least the minimum of rows, the extra ones empty.
        while (items.Count < GlobalConstants.MinMachineCount && items.Count < cache.Count)
        {
            // Rows are taken from the cache in order, so items.Count is also the index of the next
            // unused one. The loop stops at the cache's end, even if that leaves fewer rows than
            // the minimum.
            var row = cache[items.Count];
            Reset(row);
            row.Mode = mode;
            items.Add(row);
        }
    }

    private static void Reset(MachineMountScrollItemData row)
    {
        row.MachineID1 = row.MachineID2 = -1;
        row.MachineID1Mounted = row.MachineID2Mounted = false;
        row.WorldFactoryIndex1 = row.WorldFactoryIndex2 = -1;
        row.LineIndex1 = row.LineIndex2 = -1;
        row.Slot1 = row.Slot2 = -1;
        row.SelectedWorldFactoryIndex = row.SelectedLineIndex = row.SelectedSlotIndex = -1;
    }
}
