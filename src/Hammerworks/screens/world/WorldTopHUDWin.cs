using System.Numerics;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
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
        var root = win.Node;

        // The money bar stays up on the map: the two buttons flank it and the town's plate hangs below it.
        var corner = new Vector2(UiTheme.SpaceM, UiTheme.SpaceM);
        Kit.Button(root, "Back", ButtonRole.Secondary, "World_Top_HUD_Back", UiTheme.ButtonSmall, UiSlot.TopLeft(UiTheme.ButtonSmall, corner))
            .Clicked += win.OnClickClose;
        Kit.Button(root, "Guide", ButtonRole.Secondary, "World_Top_HUD_Guide", UiTheme.ButtonSmall, UiSlot.TopRight(UiTheme.ButtonSmall, new Vector2(-corner.X, corner.Y)))
            .Clicked += win.OpenWorldGuideWin;
        float nameWidth = UiTheme.ButtonLarge.X;
        float coinWidth = UiTheme.ButtonSmall.X * 0.6f;
        float height = UiTheme.OnDark.LineHeight + UiTheme.SpaceS;
        var plate = Kit.Surface(root, "Town", KitShapeKind.Flat, UiTheme.HudBar, UiSlot.Bottom(new Vector2(nameWidth + coinWidth + UiTheme.SpaceL * 3f, height)), UiTheme.RadiusL);
        win.townNameTxt = Kit.Label(plate.Node, "TownName", textId: "World_Top_HUD_Town_Name", style: UiTheme.OnDark,
            slot: UiSlot.At(new Vector2(0f, 0.5f), new Vector2(nameWidth, height), new Vector2(UiTheme.SpaceL, 0f)));
        win.goods1Text = Kit.Amount(plate.Node, "DungeonCoins", UiTheme.OnDark,
            UiSlot.At(new Vector2(1f, 0.5f), new Vector2(coinWidth, height), new Vector2(-UiTheme.SpaceL, 0f)), KitIcons.DungeonCoin).Label;
        return win.Node;
    }
}
