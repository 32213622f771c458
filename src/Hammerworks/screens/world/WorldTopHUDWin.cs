using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>The world map's top bar: the dungeon coins, the guide and the way back to the factory.</summary>
public sealed class WorldTopHUDWin : WindowBase
{
    public UiText? townNameTxt;
    public UiLabel? goods1Text;

    // The coin count is redrawn only when it changes, so the bar allocates nothing per frame.
    private int shownCoins = int.MinValue;

    /// <summary>Back to the factory, behind the loading screen.</summary>
    public void OnClickClose() =>
        owner?.SendMsgToGameMode(new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Main, true, -1));

    public void OpenWorldGuideWin() => owner?.Execute(new OpenWindowMsg(WindowID.WorldGuideWin, true));

    protected override void Update()
    {
        base.Update();
        var user = WindowCommandContext.Player(owner);
        if (owner == null || goods1Text == null || user == null)
        {
            return;
        }

        int coins = user.GetIntData(IntUserInfoIndex.Type1DungeonCoin);
        if (coins != shownCoins)
        {
            shownCoins = coins;
            goods1Text.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<WorldTopHUDWin>(engine, info);
        var bar = WindowFrame.HudBar(win).Body.Node;
        Kit.Button(bar, "Back", ButtonRole.Secondary, "World_Top_HUD_Back", UiTheme.ButtonSmall).Clicked += win.OnClickClose;
        var middle = Kit.Flex(Kit.Stack(bar, "Town", 0f));
        win.townNameTxt = Kit.Label(middle.Node, "TownName", textId: "World_Top_HUD_Town_Name", style: UiTheme.Title);
        var coins = Kit.Amount(middle.Node, "DungeonCoins", UiTheme.OnDark, UiSlot.Height(UiTheme.OnDark.LineHeight), KitIcons.DungeonCoin);
        win.goods1Text = coins.Label;
        Kit.Button(bar, "Guide", ButtonRole.Secondary, "World_Top_HUD_Guide", UiTheme.ButtonSmall).Clicked += win.OpenWorldGuideWin;
        return win.Node;
    }
}
