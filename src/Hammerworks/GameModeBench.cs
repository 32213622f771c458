using System.Diagnostics;
using System.Globalization;
using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks;

/// <summary>
/// The whole factory mode booted into the "Game" scene with four running lines (five machines and a manager
/// each, products supplied as fast as the belts take them), stepped at a fixed frame: CPU time and bytes
/// allocated per frame once the lines have filled (the periodic save left out).
/// </summary>
public static class GameModeBench
{
    public const float Frame = 1f / 60f;
    public const int DefaultWarmupFrames = 6000;
    public const int DefaultMeasuredFrames = 3600;

    public readonly record struct Result(int Frames, double MillisecondsPerFrame, double BytesPerFrame, double Money, int ProductsOnLines, GameRuleID Rule)
    {
        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture,
            "game mode, four lines\nrule: {5}\nframes: {0}\nms per frame: {1:F3}\nbytes allocated per frame: {2:F1}\nproducts on the lines: {3}\nmoney: {4:F0}",
            Frames, MillisecondsPerFrame, BytesPerFrame, ProductsOnLines, Money, Rule);
    }

    /// <summary>
    /// Boots the game in <paramref name="engine"/> (a fresh engine whose data folder may be thrown away) and measures it.
    /// With <paramref name="render"/> each frame also builds the draw list of the whole scene: the four line screens,
    /// the floating texts and every HUD.
    /// </summary>
    public static Result Run(GameEngine engine, int warmupFrames = DefaultWarmupFrames, int measuredFrames = DefaultMeasuredFrames, bool render = false)
    {
        var mode = Prepare(engine, out float autoSave);
        var app = mode.GetOwner();
        var user = mode.GetUserInfo()!;
        for (int i = 0; i < warmupFrames; i++)
        {
            engine.Step(Frame);
            if (render)
            {
                engine.Render();
            }
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < measuredFrames; i++)
        {
            engine.Step(Frame);
            if (render)
            {
                engine.Render();
            }
        }

        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (app != null)
        {
            app.AutoSaveInterval = autoSave;
        }

        int products = 0;
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            products += mode.GetLine(line)!.OnTheLine.Count;
        }

        return new Result(measuredFrames, watch.Elapsed.TotalMilliseconds / measuredFrames, (double)allocated / measuredFrames,
            user.GetDoubleData(Data.Player.DoubleUserInfoIndex.Money), products, mode.GetCurrentRuleID());
    }

    /// <summary>The saved indexes of a player past both tutorials (the fixtures hold the same).</summary>
    public const int TutorialsDoneIndex = 45;
    public const int FreeTutorialsDoneIndex = 26;

    /// <summary>
    /// Boots the game and fills the four lines (five machines and a manager each, the periodic save off); the mode.
    /// <paramref name="autoSave"/> is the save interval to put back afterwards.
    /// </summary>
    public static GameModeMain Prepare(GameEngine engine, out float autoSave)
    {
        var mode = Boot(engine) ?? throw new InvalidOperationException("the game mode did not start: " + GameBoot.FatalError);
        var user = mode.GetUserInfo()!;

        // The periodic save writes the whole player document; it has its own benchmark, and here it would only
        // blur the frame's own figures.
        var owner = mode.GetOwner();
        autoSave = owner?.AutoSaveInterval ?? 0f;
        if (owner != null)
        {
            owner.AutoSaveInterval = 0f;
        }

        var rule = (GameRuleMain)mode.GetGameRule(GameRuleID.Main)!;
        var machines = (MachineTable)mode.GetTable()!.GetTable(TableIndex.Machine)!;
        var managers = (ManagerTable)mode.GetTable()!.GetTable(TableIndex.Manager)!;
        int world = user.GetSelectedWorldFactory();
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            user.OpenFactory(world, line);
            user.SetSupplierSlotLevel(world, line, 1);
            user.SetSupplierProduct(world, line, line);
            // Every step is revealed: a first reach would present its step in a popup, a one-off that would only
            // blur the steady frame's figures.
            user.SetProductOrder(world, line, 5);
            var productionLine = mode.GetLine(line)!;
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                int id = (line * 5) + slot;
                user.AddMachine(id);
                user.OpenSlot(world, line, slot);
                user.SetSlotLevel(world, line, slot, 1);
                rule.MountMachine(productionLine, machines.GetData(id), slot, true);
            }

            long guid = 1000 + line;
            var row = managers.Rows![0]!;
            user.AddNewManager(new Data.Player.ManagerStat(guid, row.ManagerID, row.SkinName, 50, 50, 10));
            user.PlacementManager(world, line, guid);
            mode.setupLine(user, productionLine, world, line, true);
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                // Machines that never tire keep the lines in one steady state.
                var machine = productionLine.GetMachine(slot);
                machine?.SetData(machine.Power, 1f, int.MaxValue / 2, true);
            }
        }

        // The line screens and badges are drawn from the state just set.
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            (mode.GetWorldSpaceWindowManager()?.GetProductionLineWin(line) as Hammerworks.Commands.Production.Line.IProductionLineScreen)?.RefreshSlots();
        }

        return mode;
    }

    /// <summary>
    /// Registers the game, accepts the terms and steps until the "Game" scene runs; the mode, or null. Without a
    /// save it starts a new game whose tutorials are done, so the factory runs as in ordinary play (the first-run
    /// tutorial would update line 0 alone).
    /// </summary>
    public static GameModeMain? Boot(GameEngine engine)
    {
        GameBoot.Register(engine);
        engine.Prefs.SetInt(GlobalConstants.GameAgreement, 1);
        if (string.IsNullOrEmpty(engine.Prefs.GetString(Data.Player.UserInfoStorage.SaveKey)))
        {
            var seed = new Data.Player.UserInfo();
            seed.FirstStartSetting(seed);
            seed.SetIntData(Data.Player.IntUserInfoIndex.TutorialIndex, TutorialsDoneIndex);
            seed.SetIntData(Data.Player.IntUserInfoIndex.FreeTutorialIndex, FreeTutorialsDoneIndex);
            engine.Prefs.SetString(Data.Player.UserInfoStorage.SaveKey, seed.GetJson());
        }

        if (GameBoot.Start(engine, GameBoot.GameSceneName) != null)
        {
            return null;
        }

        for (int i = 0; i < 600 && engine.Scenes.ActiveScene.Name != GameBoot.GameSceneName; i++)
        {
            engine.Step(Frame);
        }

        engine.Step(Frame);
        return engine.Scenes.FindObjectOfType<GameModeMain>();
    }
}
