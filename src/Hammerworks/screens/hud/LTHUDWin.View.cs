/*
 * Builds the top-left plate and stores its two labels in the window's fields, which stay without
 * data until RefreshData fills them.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Hud;

public sealed partial class LTHUDWin
{
    /// <summary>A dark plate at the top-left: the level over the factory's name.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LTHUDWin>(engine, info);
        var plate = Kit.Card(win.Node, "Plate", 0f, UiTheme.SpaceS, HudLayout.LeftPlate, UiTheme.HudBar);
        win.levelTxt = Kit.Text(plate.Node, "Level", style: HudLayout.BigNumber, slot: UiSlot.Height(HudLayout.BigNumber.LineHeight));
        // A Label rather than a Text like the level above, because RefreshData gives it a text key
        // instead of a finished string.
        win.worldFactoryNameTxt = Kit.Label(plate.Node, "Name", style: HudLayout.SmallOnDark, slot: UiSlot.Height(HudLayout.SmallOnDark.LineHeight));
        return win.Node;
    }
}
