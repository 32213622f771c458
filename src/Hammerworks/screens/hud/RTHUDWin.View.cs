/*
 * Builds the HUD's node tree and stores the two amount labels in the fields that the window's
 * Update rewrites, so both must be assigned here for the counts to appear. The option button's
 * click is tied to OnClickOption.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Hud;

public sealed partial class RTHUDWin
{
    /// <summary>At the top-right: diamonds and machine material, each with its icon, and the option button.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<RTHUDWin>(engine, info);
        var plate = Kit.Card(win.Node, "Plate", UiTheme.SpaceXS, UiTheme.SpaceS, HudLayout.RightPlate, UiTheme.HudBar);
        win.goods1Text = Kit.Amount(plate.Node, "Diamond", HudLayout.SmallOnDark.Left, UiSlot.Height(HudLayout.CurrencyRow), KitIcons.Diamond).Label;
        win.goods2Text = Kit.Amount(plate.Node, "Material", HudLayout.SmallOnDark.Left, UiSlot.Height(HudLayout.CurrencyRow), KitIcons.MachineMaterial).Label;
        var option = Kit.Button(win.Node, "Option", ButtonRole.Secondary, slot: HudLayout.OptionButton);
        // The gear lies on top of the button, so it is taken out of hit testing to let taps reach
        // the button itself.
        Kit.Icon(option.Node, "Gear", HudSprites.Gear, UiTheme.IconSmall, UiSlot.Center(HudLayout.IconBox)).RaycastTarget = false;
        option.Clicked += win.OnClickOption;
        return win.Node;
    }
}
