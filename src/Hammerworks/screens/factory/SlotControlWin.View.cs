/*
 * Builds the slot popup's node tree once and hands its changing parts to the window's fields,
 * which the other half of the class fills with data. Build creates the window, wraps it in a popup
 * frame, then adds the header card, the stat rows, the milestone, the notice and the price area
 * from top to bottom. Nothing here knows a slot: the figures stay unset until SetData runs on the
 * finished window.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

public sealed partial class SlotControlWin
{
    /// <summary>The machine and its slot level at the top, the three figures, the milestone, the toggle and the price.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<SlotControlWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Slot_Control_Win_Title");
        // The popup frame must come with a close button; without one this line throws before
        // anything else is built.
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.closeBtn = frame.CloseButton;
        var body = frame.Body.Node;

        var header = Kit.Row(body, "Header", UiTheme.SpaceM, 0f, UiSlot.Height(LevelUpLayout.HeaderHeight), centred: false);
        var card = Kit.Surface(header.Node, "Card", KitShapeKind.Card, UiTheme.PanelDark, UiSlot.Width(LevelUpLayout.HeaderHeight));
        // Both grade images start with an empty sprite name because the grade is known only once
        // SetData has found the machine's row.
        win.gradeBGImg = Kit.Icon(card.Node, "GradeBG", string.Empty, LevelUpLayout.HeaderHeight, UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS));
        // An empty box that ShowMachineView uses as parent for the pooled machine view.
        win.machineNode = Kit.Box(card.Node, "Machine", UiSlot.Fill()).Node;
        win.machineFallbackImg = Kit.Icon(card.Node, "MachineIcon", Hud.HudSprites.Machine, UiTheme.IconLarge, UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceM, UiTheme.SpaceM, UiTheme.SpaceM));
        win.machineFallbackImg.RaycastTarget = false;
        win.gradeIconImg = Kit.Icon(card.Node, "Grade", string.Empty, UiTheme.IconSmall, UiSlot.TopLeft(LevelUpLayout.IconBox, new Vector2(UiTheme.SpaceXS, UiTheme.SpaceXS)));
        var column = Kit.Flex(Kit.Box(header.Node, "Info", UiSlot.Height(LevelUpLayout.HeaderHeight)));
        win.machineNameTxt = Kit.Label(column.Node, "Name", style: UiTheme.Heading.Left, slot: LevelUpLayout.NameSlot);
        win.levelTxt = Kit.Text(column.Node, "Level", style: UiTheme.Number.Left, slot: LevelUpLayout.LevelSlot);
        var actions = Kit.Row(column.Node, "Actions", UiTheme.SpaceS, 0f, LevelUpLayout.ActionsSlot, centred: false);
        Kit.Button(actions.Node, "Change", ButtonRole.Secondary, "Common_Change", LevelUpLayout.SmallButton).Clicked += win.OnClickChange;
        Kit.Button(actions.Node, "Remove", ButtonRole.Danger, "Common_Remove", LevelUpLayout.SmallButton).Clicked += win.OnClickRemove;

        // Only the value label is kept for this row and for efficiency; the two power rows also
        // keep their gain label, which RefreshUpgradeStats writes.
        win.tuningBoostTxt = StatRow.Build(body, "TuningBoost", "Slot_Control_Tuning_Boost").Value;
        var power = StatRow.Build(body, "FinalPower", "Slot_Control_Final_Power");
        win.finalPowerTxt = power.Value;
        win.finalPowerGainTxt = power.Gain;
        var basic = StatRow.Build(body, "BasicPower", "Slot_Control_Basic_Power");
        win.basicPowerTxt = basic.Value;
        win.basicPowerGainTxt = basic.Gain;
        win.efficiencyTxt = StatRow.Build(body, "Efficiency", "Slot_Control_Efficiency").Value;
        LevelUpLayout.BuildMilestone(win, body);
        win.noticeTxt = Kit.Label(body, "Notice", NoticeTextID, UiTheme.Caption);
        LevelUpLayout.BuildToggleAndPrice(win, frame, body);
        return win.Node;
    }
}
