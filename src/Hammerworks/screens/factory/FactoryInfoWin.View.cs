/*
 * Lays out the factory level-up popup from top to bottom and stores the labels in the window's
 * fields, which SetData and RefreshUpgradeStats fill later. The blocks are added to the body in
 * display order: header, two stat rows, milestone, notices, then toggle and price. LevelUpLayout
 * builds the milestone and price parts and is handed the window itself.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

public sealed partial class FactoryInfoWin
{
    /// <summary>The factory's name and level, its money bonus and hammer power, the milestone with its notices, the toggle and the price.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<FactoryInfoWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Factory_Info_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.closeBtn = frame.CloseButton;
        var body = frame.Body.Node;

        var header = Kit.Row(body, "Header", UiTheme.SpaceM, 0f, UiSlot.Height(LevelUpLayout.HeaderHeight), centred: false);
        var card = Kit.Surface(header.Node, "Card", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Width(LevelUpLayout.HeaderHeight));
        // The icon is only decoration, so it is kept from taking pointer hits.
        Kit.Icon(card.Node, "Factory", Hud.HudSprites.Factory, UiTheme.IconLarge, UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS)).RaycastTarget = false;
        var column = Kit.Flex(Kit.Box(header.Node, "Info", UiSlot.Height(LevelUpLayout.HeaderHeight)));
        win.factoryNameTxt = Kit.Label(column.Node, "Name", style: UiTheme.Heading.Left, slot: LevelUpLayout.NameSlot);
        win.levelTxt = Kit.Text(column.Node, "Level", style: UiTheme.Number.Left, slot: LevelUpLayout.LevelSlot);

        // Each stat row yields two labels, the present value and the gain, and both must be stored
        // for the later refresh.
        var bonus = StatRow.Build(body, "MoneyBonus", "Factory_Info_Money_Bonus");
        win.moneyBonusTxt = bonus.Value;
        win.moneyBonusGainTxt = bonus.Gain;
        var hammer = StatRow.Build(body, "HammerPower", "Factory_Info_Hammer_Power");
        win.hammerPowerTxt = hammer.Value;
        win.hammerPowerGainTxt = hammer.Gain;
        LevelUpLayout.BuildMilestone(win, body);
        // These text ids are the constants RefreshUpgradeStats uses when it supplies the level and
        // bonus.
        win.notice1Txt = Kit.Label(body, "Notice1", Notice1TextID, UiTheme.Caption);
        win.notice2Txt = Kit.Label(body, "Notice2", Notice2TextID, UiTheme.Caption);
        LevelUpLayout.BuildToggleAndPrice(win, frame, body);
        return win.Node;
    }
}
