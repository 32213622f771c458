/*
 * Checks what starting and finishing boosts tells the right-side HUD. A recording window takes the
 * HUD's place in the booted game's window manager, the boost commands run through the mode, and
 * the test reads back what the window was told. The swap has to come before the first command,
 * because the recorder only knows the calls made to itself.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Tests.Simulation.Mode;

public class BoostWindowTests
{
    /// <summary>Stands in for the right-side HUD and remembers what the boosts asked of it.</summary>
    private sealed class RightSideHUD : WindowBase, IRightSideHUDWindow
    {
        public List<GameEvent> Offered { get; } = new();

        public List<GameEvent> Withdrawn { get; } = new();

        public bool SuperHammer { get; private set; }

        public void SetOpenBoostBtn(GameEvent type, float multiply, float lifeTimeSec) => Offered.Add(type);

        public void SetCloseBoostBtn(GameEvent type) => Withdrawn.Add(type);

        public void ShowSuperHammerNode(bool show) => SuperHammer = show;
    }

    private static RightSideHUD ReplaceHUD(GameFixture game)
    {
        var windows = game.Mode.GetWindowManager()!;
        // The registered window gives up its ID first, so that whatever looks the HUD up by that
        // ID reaches the recorder.
        windows.Remove(WindowID.RightSideHUDWin);
        var hud = new Hammerworks.Engine.Scene.Node("Right side", game.Engine).AddComponent<RightSideHUD>();
        hud.Configure(WindowID.RightSideHUDWin, WindowType.HUD, RootAlignType.Center, AvailiableSceneType.All, false);
        Assert.True(windows.Add(WindowID.RightSideHUDWin, hud));
        return hud;
    }

    [Fact]
    public void An_accepted_boost_withdraws_its_offer_and_the_super_hammer_marks_the_HUD_while_it_lasts()
    {
        using var game = new GameFixture();
        var hud = ReplaceHUD(game);
        const int global = GlobalConstants.GlobalIndex;

        Assert.True(game.Mode.Execute(null, new StartBoostMsg(GameEvent.PowerBoost, global, 0), null));
        Assert.True(game.Mode.Execute(null, new StartBoostMsg(GameEvent.MoneyBoost, global, 0), null));
        // The comparison is ordered: one withdrawal for each accepted boost, in the order they
        // were started.
        Assert.Equal(new[] { GameEvent.PowerBoost, GameEvent.MoneyBoost }, hud.Withdrawn);

        Assert.True(game.Mode.Execute(null, new StartBoostMsg(GameEvent.SuperHammer_0, global, 0), null));
        Assert.True(hud.SuperHammer);
        // Still the two withdrawals from above: the super hammer switches the HUD's mark and
        // closes no offer button.
        Assert.Equal(2, hud.Withdrawn.Count);
        Assert.True(game.Mode.Execute(null, new FinishBoostMsg(GameEvent.SuperHammer_0, global), null));
        Assert.False(hud.SuperHammer);
    }
}
