/*
 * Lays out a card with a two-column grid of stat names and values, and keeps the value labels so
 * they can be rewritten later. Make builds the card with empty values, Show fills them from a
 * MachineStatValues, and PunchValues animates the same labels. NameTextIDs, the values array and
 * the indices in Show share one order, so a stat must move in all of them together.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>The four display stats of a machine, each a name and a value in a row, as the training and new-machine windows show them.</summary>
public sealed class MachineStatsPanel : Component
{
    public static readonly string[] NameTextIDs = ["Machine_Stat_Salary", "Machine_Stat_Age", "Machine_Stat_Int", "Machine_Stat_Stamina"];

    /// <summary>
    /// Entries stay null until Make fills them, which is why the readers and Set check for null.
    /// </summary>
    private readonly UiLabel?[] values = new UiLabel?[NameTextIDs.Length];

    public string ValueShown(int stat) => values[stat]?.Text ?? string.Empty;

    public static MachineStatsPanel Make(Node parent)
    {
        // Four stats in two columns give two rows, hence RowHeight * 2; a fifth name would start a
        // third row without raising this height.
        var card = Kit.Surface(parent, "Stats", KitShapeKind.Card, null, UiSlot.Height(UiTheme.RowHeight * 2f + UiTheme.SpaceM * 3f));
        var panel = card.Node.AddComponent<MachineStatsPanel>();
        var grid = Kit.Grid(card.Node, "Grid", 2, UiTheme.StatCellSize, UiTheme.SpaceS, UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS));
        for (int i = 0; i < NameTextIDs.Length; i++)
        {
            var cell = Kit.Stack(grid.Node, "Stat" + i, 0f, 0f, UiSlot.Center(UiTheme.StatCellSize));
            Kit.Label(cell.Node, "Name", NameTextIDs[i], UiTheme.Caption);
            panel.values[i] = Kit.Text(cell.Node, "Value", string.Empty, UiTheme.Number);
        }

        return panel;
    }

    public void Show(MachineStatValues stats)
    {
        Set(0, stats.SalaryText);
        Set(1, stats.AgeText);
        Set(2, stats.IntText);
        Set(3, stats.StaminaText);
    }

    public void PunchValues(System.Numerics.Vector3 punch, float time, Engine.Tweening.Ease ease)
    {
        foreach (var value in values)
        {
            Core.Util.TweenUtil.DoPunch(value?.Node, punch, time, ease);
        }
    }

    private void Set(int stat, string text)
    {
        if (values[stat] != null)
        {
            values[stat]!.Text = text;
        }
    }
}
