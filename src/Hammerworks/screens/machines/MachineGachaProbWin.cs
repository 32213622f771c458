/*
 * Lists the grade chances of the machine box by box level in a popup. Build makes the header and a
 * fixed set of blank rows once; each Open then has Fill write the table's values into those rows
 * before the base class opens the window. A row's place in the list decides its level, so the rows
 * must stay in the order they were added.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>The box odds: one row per box level with the chance of each grade, the player's box level marked.</summary>
public sealed class MachineGachaProbWin : WindowBase
{
    /// <summary>
    /// Fill asks the table for levels 1 to 20, one per row; a higher level would need more rows
    /// here.
    /// </summary>
    public const int OddsRowCount = 20;

    private readonly List<MachineGachaProbComponent> components = new();

    public IReadOnlyList<MachineGachaProbComponent> Components => components;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MachineGachaProbWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Machine_Gacha_Prob_Win_Title", size: UiTheme.PopupLarge);
        frame.CloseButton!.Clicked += win.OnClickClose;
        Kit.Label(frame.Body.Node, "Desc", "Machine_Gacha_Prob_Win_Desc", UiTheme.Caption, lines: 2);
        var header = Kit.Row(frame.Body.Node, "Header", 0f, 0f, UiSlot.Height(UiTheme.Caption.LineHeight * 3f));
        header.StretchAcross = true;
        // The level column has the same weight as in the rows below, and the grade columns use the
        // default in both, which keeps the headings above their numbers.
        Kit.Flex(Kit.Label(header.Node, "Level", "Box_Level_Title", UiTheme.Caption, lines: 2), MachineGachaProbComponent.LevelWeight);
        foreach (var grade in MachineInfoWin.GradeTextIDs)
        {
            Kit.Flex(Kit.Label(header.Node, grade, grade, UiTheme.Caption, lines: 3));
        }

        var rows = Kit.Flex(Kit.Stack(frame.Body.Node, "Rows", UiTheme.SpaceXS));
        for (int i = 0; i < OddsRowCount; i++)
        {
            win.components.Add(MachineGachaProbComponent.Make(rows.Node, "Row" + i));
        }

        return win.Node;
    }

    public override Task Open()
    {
        var user = ScreenContext.Player(owner);
        // Without a player or the table the method ends before base.Open, so the base class's
        // opening steps are not run.
        if (user == null || ScreenContext.Tables(owner)?.GetTable(TableIndex.LevelGachaBox) is not LevelGachaBoxTable table)
        {
            return Task.CompletedTask;
        }

        Fill(user, table);
        return base.Open();
    }

    /// <summary>Row i shows box level i + 1; a row without its table row keeps what it showed.</summary>
    public void Fill(UserInfo user, LevelGachaBoxTable table)
    {
        // Compared with each row's own BoxLevel, so if the player's level is not among the rows,
        // none is marked.
        int current = user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel);
        for (int i = 0; i < components.Count; i++)
        {
            var row = table.GetData(i + 1);
            if (row != null)
            {
                components[i].SetData(current == row.BoxLevel, row.BoxLevel, row.GeneralMachineChance, row.AdvancedMachineChance,
                    row.SuperMachineChance, row.LegendMachineChance, row.SuperLegendMachineChance);
            }
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
