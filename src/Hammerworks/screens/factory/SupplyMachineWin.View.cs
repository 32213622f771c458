/*
 * Builds the node tree of the supply-machine popup and stores its parts in the window's fields.
 * The header with icon and level comes first, then the speed and amount rows, the milestone, the
 * notice, and the toggle and price. The two LevelUpLayout calls take the window itself, as those
 * parts belong to the shared level-up popup. SetData and RefreshUpgradeStats fill in the values
 * afterwards.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

public sealed partial class SupplyMachineWin
{
    /// <summary>The supply machine and its level, its speed and amount, the milestone with its notice, the toggle and the price.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<SupplyMachineWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Supply_Machine_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.closeBtn = frame.CloseButton;
        var body = frame.Body.Node;

        var header = Kit.Row(body, "Header", UiTheme.SpaceM, 0f, UiSlot.Height(LevelUpLayout.HeaderHeight), centred: false);
        var card = Kit.Surface(header.Node, "Card", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Width(LevelUpLayout.HeaderHeight));
        win.machineImg = Kit.Icon(card.Node, "Machine", LinePanelSprites.Hopper, UiTheme.IconLarge, UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS));
        // The picture is decoration, so it is kept from catching pointer input.
        win.machineImg.RaycastTarget = false;
        win.levelTxt = Kit.Flex(Kit.Text(header.Node, "Level", style: UiTheme.Heading.Left, slot: UiSlot.Height(UiTheme.Heading.LineHeight)));

        // A stat row has two labels: the current value, and the gain that the selected number of
        // levels would add.
        var speed = StatRow.Build(body, "Speed", "Supply_Machine_Speed");
        win.speedTxt = speed.Value;
        win.speedGainTxt = speed.Gain;
        var amount = StatRow.Build(body, "Amount", "Supply_Machine_Amount");
        win.amountTxt = amount.Value;
        win.amountGainTxt = amount.Gain;
        LevelUpLayout.BuildMilestone(win, body);
        // Built from the bare text ID; RefreshUpgradeStats supplies the milestone's level and
        // bonus, or hides the label when there is no bonus.
        win.noticeTxt = Kit.Label(body, "Notice", NoticeTextID, UiTheme.Caption);
        LevelUpLayout.BuildToggleAndPrice(win, frame, body);
        return win.Node;
    }
}
