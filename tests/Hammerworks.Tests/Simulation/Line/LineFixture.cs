/*
 * Gives each test its own engine and rig, while the table container behind them is loaded on first
 * use and then shared, so tests must treat the tables as read-only. Time passes when a test steps
 * the engine.
 */
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Tests.Simulation.Line;

/// <summary>A fresh engine with the factory rig over the shipped tables (loaded once for all tests).</summary>
internal static class LineFixture
{
    public const float Frame = 1f / 60f;

    private static readonly Lazy<TableContainer> tables = new(() =>
    {
        var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
        container.LoadTableFiles();
        return container;
    });

    public static ITableContainer Tables => tables.Value;

    public static FactoryLineRig Create(int lines = 1) => FactoryLineRig.Create(new GameEngine(), lines, Tables);

    public static void Run(this FactoryLineRig rig, float seconds)
    {
        // Rounding to the nearest frame keeps float error from dropping one: 0.5 s gives 30 steps,
        // and 0.32 s (19.2 frames) gives 19.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Step(Frame);
        }
    }

    public static void Frames(this FactoryLineRig rig, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Step(Frame);
        }
    }
}
