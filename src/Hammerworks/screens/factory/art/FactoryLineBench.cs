using System.Diagnostics;
using System.Globalization;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// Four full lines (five machines each, products supplied as fast as the belt takes them) stepped at a fixed
/// frame: CPU time and bytes allocated per frame once the lines have filled.
/// </summary>
public static class FactoryLineBench
{
    public const float Frame = 1f / 60f;
    public const int DefaultWarmupFrames = 6000;
    public const int DefaultMeasuredFrames = 3600;

    public readonly record struct Result(int Frames, double MillisecondsPerFrame, double BytesPerFrame, double Money, int ProductsOnLines)
    {
        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture,
            "frames: {0}\nms per frame: {1:F3}\nbytes allocated per frame: {2:F1}\nproducts on the lines: {3}\nmoney: {4:F0}",
            Frames, MillisecondsPerFrame, BytesPerFrame, ProductsOnLines, Money);
    }

    /// <summary>Builds the four lines in the current scene of <paramref name="engine"/> and measures them.</summary>
    public static Result Run(GameEngine engine, ITableContainer? tables = null, int warmupFrames = DefaultWarmupFrames, int measuredFrames = DefaultMeasuredFrames, bool render = false)
    {
        var rig = FactoryLineRig.Create(engine, 4, tables);
        for (int line = 0; line < 4; line++)
        {
            rig.OpenSlotsTo(line, 4);
            rig.SetSupply(line, line, 0.6f, 16);
            for (int slot = 0; slot < 5; slot++)
            {
                var machine = rig.MountMachine(line, slot, (line * 5) + slot);

                // Machines that never tire keep the lines in one steady state.
                machine?.SetData(machine.Power, 1f, int.MaxValue / 2, true);
            }
        }

        for (int i = 0; i < warmupFrames; i++)
        {
            Frame1(engine, render);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < measuredFrames; i++)
        {
            Frame1(engine, render);
        }

        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int products = 0;
        foreach (var line in rig.Lines)
        {
            products += line.OnTheLine.Count;
        }

        return new Result(measuredFrames, watch.Elapsed.TotalMilliseconds / measuredFrames, (double)allocated / measuredFrames, rig.Money, products);
    }

    private static void Frame1(GameEngine engine, bool render)
    {
        engine.Step(Frame);
        if (render)
        {
            engine.Render();
        }
    }
}
