/*
 * Draws a card with the box level, an experience gauge and a button, taking its numbers from
 * BoxLevelGauge. Make builds the parts and ties the button to the caller's action; Refresh then
 * writes level, fill and text into them. Nothing here watches the user's data, so Refresh has to
 * be called again after a change.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>The level box's level, its experience gauge and the odds button, as the catalogue and the recruit window show them.</summary>
public sealed class BoxLevelPanel : Component
{
    private UiLabel? gachaLevelTxt;
    private UiGauge? GachaExpProgressBar;

    /// <summary>
    /// Like the two properties below, this falls back to an empty value until Make has set the
    /// parts.
    /// </summary>
    public string LevelShown => gachaLevelTxt?.Text ?? string.Empty;

    public string ExpShown => GachaExpProgressBar?.Label?.Text ?? string.Empty;

    public float FillShown => GachaExpProgressBar?.Value ?? 0f;

    public static BoxLevelPanel Make(Node parent, Action onInfo)
    {
        var card = Kit.Surface(parent, "BoxLevel", KitShapeKind.Card, null, UiSlot.Height(UiTheme.RowHeight + UiTheme.SpaceL));
        var panel = card.Node.AddComponent<BoxLevelPanel>();
        var row = Kit.Row(card.Node, "Row", UiTheme.SpaceM, UiTheme.SpaceM, UiSlot.Fill());
        row.StretchAcross = false;
        Kit.Label(row.Node, "Title", "Box_Level_Title", UiTheme.Heading.Left, UiSlot.Width(UiTheme.LabelWidth));
        panel.gachaLevelTxt = Kit.Text(row.Node, "Level", string.Empty, UiTheme.Number, UiSlot.Width(UiTheme.LevelTextWidth));
        panel.GachaExpProgressBar = Kit.Flex(Kit.Gauge(row.Node, "Exp", withText: true));
        var odds = Kit.Button(row.Node, "Odds", Core.Ui.Kit.ButtonRole.Secondary, "Machine_Gacha_Prob_Button", UiTheme.ButtonSmall);
        odds.Clicked += onInfo;
        return panel;
    }

    /// <summary>
    /// Needs a panel built by Make, as the label and gauge are used without a null check. With 30
    /// of 120 experience the fill is 0.25 and the text "30/120"; without a next row or a table the
    /// text is "Max".
    /// </summary>
    public void Refresh(UserInfo user, LevelGachaBoxTable? table)
    {
        var gauge = BoxLevelGauge.Of(user, table);
        gachaLevelTxt!.Text = gauge.LevelText;
        GachaExpProgressBar!.Value = gauge.Fill;
        GachaExpProgressBar.Label!.Text = gauge.ExpText;
    }
}
