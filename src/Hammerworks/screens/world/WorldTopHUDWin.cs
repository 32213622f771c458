using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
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
}
