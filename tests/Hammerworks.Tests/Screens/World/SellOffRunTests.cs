/*
 * This test plays a complete sell-off through the real game engine: from the main factory to the
 * world map, into the takeover challenge, and back to the main rule in world factory 1. Input goes
 * through the map's press and release, a button click and the rules' hammer and heal methods, and
 * time moves only when Run steps the engine. The stages depend on each other, since each one
 * starts from the state the one before it left. At the end the engine quits and the save is read
 * back from disk.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Screens.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.World;

/// <summary>The whole game, headless, from the committed save of a factory at its sell-off level.</summary>
public sealed class SellOffRunTests : IDisposable
{
    private const float Frame = GameFixture.Frame;
    /// <summary>
    /// The fixture owns the engine, the mode and the folder that the other fields point to, so
    /// disposing it is enough.
    /// </summary>
    private readonly GameFixture game = new(fixture: "selloff");
    private readonly GameEngine engine;
    private readonly GameModeMain mode;
    private readonly string folder;

    public SellOffRunTests()
    {
        engine = game.Engine;
        mode = game.Mode;
        folder = game.Folder;
    }

    private UserInfo Player => mode.GetUserInfo()!;

    private WindowManager Windows => mode.GetWindowManager()!;

    /// <summary>
    /// Rounding to the nearest frame count keeps a small float error in the division from costing a
    /// frame. The engine always gets the same step, whatever the length asked for.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            engine.Step(Frame);
        }
    }

    [Fact]
    public void The_takeover_is_won_the_factory_sold_and_world_factory_1_runs_its_first_line_with_the_others_closed()
    {
        int level = Player.GetSelectedWorldFactoryLevel();
        Assert.Equal(0, Player.GetIntData(IntUserInfoIndex.SellOffCount));
        // The save must already meet the sell-off level, or the takeover window would not offer
        // its free entry further down.
        Assert.True(level >= SellOffGate.NeededLevel((Hammerworks.Data.Tables.FactoryRebirthTable?)mode.GetTable()!.GetTable(Hammerworks.Data.Tables.TableIndex.FactoryRebirth), Player));

        // The main menu's world button, then a tap on the next factory's site.
        mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, true, -1), null);
        // The frames let the rule change finish before the current rule is cast to the world map.
        Run(1.5f);
        var map = (GameRuleOutGame)mode.GetCurrentRule()!;
        var site = mode.GetWorldLine()!.GetSlot(1)!;
        // Press and release at the same point, with no step between them, make a tap rather than a
        // drag.
        map.Press(site.Node.Position);
        map.Release(site.Node.Position);
        Run(0.8f);
        var takeover = Windows.GetWindow<MnAWin>(WindowID.MnAWin)!;
        Assert.True(takeover.IsOpen());
        Assert.Equal(TakeoverEntry.Free, takeover.Entry);

        takeover.ChallengeWithNormalBtn!.Click();
        Assert.Equal(GameRuleID.Challenge, mode.GetCurrentRuleID());
        var challenge = (GameRuleChallenge)mode.GetGameRule(GameRuleID.Challenge)!;
        // The player hammers the belts and mends the tired machines, as fast as a finger does.
        var main = (GameRuleMain)mode.GetGameRule(GameRuleID.Main)!;
        // At 0.125 seconds a tap, 70 * 8 taps give the challenge at most 70 seconds of game time.
        // The loop stops early once the sell-off is counted, and the assert after it fails if time
        // ran out.
        for (int tap = 0; tap < 70 * 8 && Player.GetIntData(IntUserInfoIndex.SellOffCount) == 0; tap++)
        {
            // The line cycles through 4 and the machine through 5. As these share no factor, 20
            // taps, or 2.5 seconds, reach each pairing once.
            var belt = mode.GetLine(tap % 4)!;
            if (belt.OnTheLine.Count > 0)
            {
                // The middle product of the belt is the target, and an empty belt is skipped
                // because it has none.
                challenge.HammerAt(belt.OnTheLine[belt.OnTheLine.Count / 2].Node.Position);
            }

            if (belt.GetMachine(tap % 5) is { } machine)
            {
                main.HealAt(machine.Node.Position);
            }

            Run(0.125f);
        }

        Assert.Equal(1, Player.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.Equal(GameRuleID.Main, mode.GetCurrentRuleID());
        Assert.Equal(1, Player.GetSelectedWorldFactory());
        Assert.Equal(1, Player.GetSelectedWorldFactoryLevel());
        var line = mode.GetLine(0)!;
        Assert.True(line.IsOpen);

        // The other lines are closed in the new factory: their panels show the cover, not the sold factory's slots.
        for (int other = 1; other < GlobalConstants.MaxFactoryNum; other++)
        {
            var panel = (ProductionLineWin)mode.GetWorldSpaceWindowManager()!.GetProductionLineWin(other)!;
            for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
            {
                Assert.False(panel.GetSlotButton(slot)!.runningNode!.ActiveInHierarchy, $"line {other} slot {slot} shows '{panel.GetSlotButton(slot)!.LevelText}'");
            }
        }

        Run(6f);
        Assert.True(line.GetSuppliedProductCount() > 0, "line 0 of world factory 1 makes products");

        // Quitting comes before the file is read, so the last checks look at what was stored and
        // not at the player still in memory.
        engine.Quit();
        var saved = UserInfo.FromJson(PrefsSave())!;
        Assert.Equal(1, saved.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.True(saved.GetIntData(IntUserInfoIndex.Gold) > 0);
    }

    /// <summary>
    /// The save is a JSON string held inside the JSON of prefs.json, so it is parsed in two stages:
    /// the outer file here, the inner text by UserInfo.FromJson. A missing key gives null.
    /// </summary>
    private string? PrefsSave()
    {
        var prefs = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));
        return (string?)prefs[UserInfoStorage.SaveKey];
    }

    public void Dispose() => game.Dispose();
}
