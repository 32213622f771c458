using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>One row of the odds popup: a box level and the chance of each machine grade, the player's level marked.</summary>
public sealed class MachineGachaProbComponent : Component
{
    /// <summary>The level column's share of a row beside each grade's (the grade names need the room).</summary>
    public const float LevelWeight = 0.7f;

    private readonly UiLabel?[] probTxt = new UiLabel?[MachineInfoRows.GradeCount];
    private KitShape? currentLevelBG;
    private KitShape? otherLevelBG;
    private UiLabel? gacahLevelTxt;

    public bool IsCurrent => currentLevelBG?.Node.ActiveSelf ?? false;

    public string LevelShown => gacahLevelTxt?.Text ?? string.Empty;

    public string ProbShown(int grade) => probTxt[grade]?.Text ?? string.Empty;

    public static MachineGachaProbComponent Make(Node parent, string name)
    {
        var holder = Kit.Box(parent, name, UiSlot.Height(UiTheme.OddsRowHeight));
        var row = holder.Node.AddComponent<MachineGachaProbComponent>();
        row.otherLevelBG = Kit.Surface(holder.Node, "Other", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(), UiTheme.RadiusS);
        row.currentLevelBG = Kit.Surface(holder.Node, "Current", KitShapeKind.Card, UiTheme.Highlight, UiSlot.Fill(), UiTheme.RadiusS);
        row.currentLevelBG.Node.SetActive(false);
        var cells = Kit.Row(holder.Node, "Cells", 0f, 0f, UiSlot.Fill());
        cells.StretchAcross = true;
        row.gacahLevelTxt = Kit.Flex(Kit.Text(cells.Node, "Level", string.Empty, UiTheme.Number), LevelWeight);
        for (int g = 0; g < row.probTxt.Length; g++)
        {
            row.probTxt[g] = Kit.Flex(Kit.Text(cells.Node, "Prob" + g, string.Empty, UiTheme.Number));
        }

        return row;
    }

    public void SetData(bool currentLevel, int level, float prob1, float prob2, float prob3, float prob4, float prob5)
    {
        currentLevelBG?.Node.SetActive(currentLevel);
        otherLevelBG?.Node.SetActive(!currentLevel);
        if (gacahLevelTxt != null)
        {
            gacahLevelTxt.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        }

        Set(0, prob1);
        Set(1, prob2);
        Set(2, prob3);
        Set(3, prob4);
        Set(4, prob5);
    }

    /// <summary>A chance as a whole percent; the printed row need not add up to 100.</summary>
    public static string Percent(float chance) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", chance * 100f);

    private void Set(int grade, float chance)
    {
        if (probTxt[grade] != null)
        {
            probTxt[grade]!.Text = Percent(chance);
        }
    }
}
