using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Screens.World;

public class WorldHUDTests
{
    /// <summary>
    /// Keeps the last alert as one string of title and description ids, so a test can compare both
    /// at once. Null means that no alert was raised, and the arguments are not recorded.
    /// </summary>
    private sealed class AlertWindow : WindowBase, IAlertWindow
    {
        public string? Shown;

        public void SetData(string titleTextId, string descTextId, List<object?>? args) => Shown = titleTextId + " / " + descTextId;
    }

    /// <summary>
    /// Ignores its text and progress, because the tests only ask whether the loading window is
    /// open.
    /// </summary>
    private sealed class LoadingWindow : WindowBase, ILoadingWindow
    {
        public void SetData(string textId)
        {
        }

        public void SetProgress(float progress)
        {
        }
    }

    private sealed class Map : IDisposable
    {
        /// <summary>
        /// The windows must be registered before the rule changes, since entering the map is what
        /// opens the bars. The 30 steps then let them finish opening before a test begins.
        /// </summary>
        public Map()
        {
            Game = new TakeoverFixture();
            Top = Built<WorldTopHUDWin>(WindowID.WorldTopHUDWin, WorldTopHUDWin.Build);
            Bottom = Built<WorldBottomHUDWin>(WindowID.WorldBottomHUDWin, WorldBottomHUDWin.Build);
            Alert = Game.Install<AlertWindow>(WindowID.AlertPopupWin);
            Game.Install<LoadingWindow>(WindowID.LoadingWin);
            Assert.True(new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1).Execute(null, Game.F.Mode));
            Game.Step(30);
        }

        public TakeoverFixture Game { get; }

        public WorldTopHUDWin Top { get; }

        public WorldBottomHUDWin Bottom { get; }

        public AlertWindow Alert { get; }

        public UserInfo Player => Game.Player;

        public GameModeMain Mode => Game.F.Mode;

        /// <summary>
        /// Replaces what the fixture holds under the id with the window built from its template,
        /// initialised before it is added to the manager.
        /// </summary>
        private T Built<T>(WindowID id, Func<GameEngine, WindowTemplateInfo, Node> build) where T : WindowBase
        {
            Game.F.Remove(id);
            var window = build(Mode.Engine, WindowTemplateTable.Find(id)!.Value).GetComponent<T>()!;
            window.InitWindow(Game.F.Windows, Game.F.Windows);
            Assert.True(Game.F.Windows.Add(id, window));
            return window;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_map_s_bars_open_with_it_and_show_the_dungeon_coins()
    {
        using var map = new Map();
        Assert.True(map.Top.IsOpen() && map.Bottom.IsOpen());
        Assert.Equal("0", map.Top.goods1Text!.Text);

        map.Player.SetIntData(IntUserInfoIndex.Type1DungeonCoin, 77);
        // The coin label is brought up to date during a step, not by the change to the player's
        // data.
        map.Game.Step();
        Assert.Equal("77", map.Top.goods1Text.Text);
    }

    [Theory]
    [InlineData(true, true)]    // the top bar's back button: behind the loading screen
    [InlineData(false, false)]  // the bottom bar's factory button: straight back
    public void Both_ways_back_reach_the_factory_with_or_without_the_loading_screen(bool top, bool loading)
    {
        using var map = new Map();

        if (top)
        {
            map.Top.OnClickClose();
        }
        else
        {
            map.Bottom.OnClickFactory();
        }

        Assert.Equal(GameRuleID.Main, map.Mode.GetCurrentRuleID());
        // The loading screen is checked before any step, while it is still up on the route that
        // uses it. The bars are checked only after 30 steps, once they have had time to close.
        Assert.Equal(loading, map.Game.F.Windows.IsOpen(WindowID.LoadingWin));
        map.Game.Step(30);
        Assert.False(map.Top.IsOpen() || map.Bottom.IsOpen());
    }

    [Fact]
    public void Before_the_first_sell_off_the_laboratory_shows_its_lock_and_never_opens()
    {
        // The player has no sell-off yet, so the button must raise the locked alert instead of
        // opening the window.
        using var map = new Map();

        map.Bottom.OnClickLab();
        map.Game.Step(30);

        Assert.Equal(WorldBottomHUDWin.LabLockedTitle + " / " + WorldBottomHUDWin.LabLockedDesc, map.Alert.Shown);
        Assert.False(map.Game.F.Windows.IsOpen(WindowID.LaborataryWin));
        Assert.False(map.Bottom.LabarrowImg!.ActiveSelf);
    }

    [Fact]
    public void After_the_first_sell_off_the_laboratory_arrow_points_until_the_laboratory_is_opened()
    {
        using var map = new Map();
        map.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        map.Player.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusIng);

        // The player's data was changed directly with no step after it, so the arrows are
        // refreshed by hand.
        map.Bottom.RefreshArrow();
        Assert.True(map.Bottom.LabarrowImg!.ActiveSelf);
        Assert.False(map.Bottom.goldArrowImg!.ActiveSelf);

        map.Bottom.OnClickLab();
        map.Game.Step(30);
        Assert.True(map.Game.F.Windows.IsOpen(WindowID.LaborataryWin));
        // Opening the laboratory moves the unlock status from Ing to Finish, and this is what puts
        // the arrow out. The null alert below shows that the locked path was not taken.
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, map.Player.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
        Assert.False(map.Bottom.LabarrowImg.ActiveSelf);
        Assert.Null(map.Alert.Shown);
    }
}
