using Hammerworks.Desktop;
using Hammerworks.Desktop.Rendering;

namespace Hammerworks.Desktop.Tests;

public class DrawBatcherTests
{
    private static readonly PixelRect View = new(0, 0, 400, 400);

    // A step written "F 0 0 10 10": its shader (Flat, Smooth, Textured), then its bounds; "F 0 0 10 10 #3" gives it
    // the command of step 3 (a part of that command), "F 0 0 10 10 @" draws it under a clip of its own.
    private static DrawStep Parse(string text, int index)
    {
        var f = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var shader = f[0] switch { "F" => ShaderKind.Flat, "S" => ShaderKind.Smooth, _ => ShaderKind.Textured };
        var bounds = new PixelRect(int.Parse(f[1]), int.Parse(f[2]), int.Parse(f[3]), int.Parse(f[4]));
        int command = index;
        var scissor = View;
        foreach (var extra in f.Skip(5))
        {
            if (extra.StartsWith('#'))
                command = int.Parse(extra[1..]);
            else if (extra == "@")
                scissor = new PixelRect(0, 0, 200, 200);
        }
        return new DrawStep(command, DrawPart.Whole, new DrawState(shader, 1, scissor), bounds.Intersect(scissor));
    }

    private static (int[] Order, int Batches) Plan(string steps, bool reorders = true)
    {
        var batcher = new DrawBatcher { Reorders = reorders };
        var parts = steps.Split(';', StringSplitOptions.TrimEntries);
        for (int i = 0; i < parts.Length; i++)
            batcher.Add(Parse(parts[i], i));
        return (batcher.Order().ToArray(), batcher.BatchCount);
    }

    [Theory]
    // Disjoint shapes of two shaders: each shader's shapes run together.
    [InlineData("F 0 0 10 10; S 20 0 30 10; F 40 0 50 10; S 60 0 70 10", "0 2 1 3", 2)]
    // A step that overlaps what it would jump over keeps its place.
    [InlineData("F 0 0 10 10; S 5 5 15 15; F 8 8 12 12", "0 1 2", 3)]
    // A label over its panel stays after it; the next panel and its label join the first ones.
    [InlineData("S 0 0 50 20; T 5 5 45 15; S 60 0 110 20; T 65 5 105 15", "0 2 1 3", 2)]
    // A step goes back to the earliest batch it can reach, so what is drawn over it can follow it there: two belts,
    // each a rail, a body over it and ends over that, take three batches, not five.
    [InlineData("S 0 0 100 10; F 5 0 95 10; S 0 0 10 10; S 0 20 100 30; F 5 20 95 30; S 0 20 10 30", "0 3 1 4 2 5", 3)]
    // Steps of one shader that overlap keep their order: the last one cannot pass the third to reach the first.
    [InlineData("F 0 0 10 10; S 5 0 15 10; F 10 0 20 10; F 16 0 30 10", "0 1 2 3", 3)]
    // A step under another clip is another state: it neither joins nor lets the others past unless disjoint.
    [InlineData("F 0 0 10 10; F 20 0 30 10 @; F 40 0 50 10", "0 2 1", 2)]
    [InlineData("F 0 0 10 10; F 0 0 30 10 @; F 5 0 15 10", "0 1 2", 3)]
    // The parts of one command never share a pixel: the rim does not hold back the middle of its own shape.
    [InlineData("F 0 0 400 400; S 10 10 90 90; F 12 12 88 88 #1; T 20 20 80 80", "0 2 1 3", 3)]
    // ...but it does hold back anything else drawn inside it.
    [InlineData("F 300 300 310 310; S 10 10 90 90; F 12 12 88 88", "0 1 2", 3)]
    public void Steps_group_by_state_without_moving_past_what_they_overlap(string steps, string order, int batches)
    {
        var (got, count) = Plan(steps);
        Assert.Equal(order, string.Join(' ', got));
        Assert.Equal(batches, count);
    }

    [Fact]
    public void Without_reordering_only_neighbours_of_one_state_share_a_batch()
    {
        var (order, batches) = Plan("F 0 0 10 10; F 20 0 30 10; S 40 0 50 10; F 60 0 70 10", reorders: false);
        Assert.Equal([0, 1, 2, 3], order);
        Assert.Equal(3, batches);
    }

    [Fact]
    public void Random_passes_keep_every_overlapping_pair_of_commands_in_list_order()
    {
        var random = new Random(31);
        var batcher = new DrawBatcher();
        for (int pass = 0; pass < 300; pass++)
        {
            batcher.Clear();
            int n = random.Next(1, 400);
            // Small views crowd the steps (many overlaps), large ones spread them (long moves, the look-back's bound).
            int side = random.Next(40, 2000);
            for (int i = 0; i < n; i++)
            {
                int x = random.Next(side), y = random.Next(side);
                var bounds = new PixelRect(x, y, x + random.Next(1, 60), y + random.Next(1, 60));
                var shader = (ShaderKind)random.Next(3);
                var scissor = random.Next(8) == 0 ? new PixelRect(0, 0, side / 2, side / 2) : new PixelRect(0, 0, side, side);
                batcher.Add(new DrawStep(i, DrawPart.Whole, new DrawState(shader, (uint)random.Next(1, 3), scissor), bounds));
            }
            var order = batcher.Order().ToArray();
            Assert.Equal(Enumerable.Range(0, n), order.Order());
            var position = new int[n];
            for (int k = 0; k < n; k++)
                position[order[k]] = k;
            var steps = batcher.Steps;
            for (int i = 0; i < n; i++)
            {
                for (int j = i + 1; j < n; j++)
                {
                    if (steps[i].Bounds.Overlaps(steps[j].Bounds))
                        Assert.True(position[i] < position[j], $"pass {pass}: step {j} moved ahead of step {i}, which it overlaps");
                }
            }
            // Batches hold one state each, so a pass changes state at most once per batch.
            int changes = 0;
            for (int k = 1; k < n; k++)
            {
                if (steps[order[k]].State != steps[order[k - 1]].State)
                    changes++;
            }
            Assert.True(changes < batcher.BatchCount, $"pass {pass}: {changes} state changes for {batcher.BatchCount} batches");
        }
    }

    private static int CrowdedPass(DrawBatcher batcher)
    {
        batcher.Clear();
        for (int i = 0; i < 600; i++)
        {
            var bounds = new PixelRect(i % 37 * 10, i % 23 * 10, i % 37 * 10 + 15, i % 23 * 10 + 15);
            batcher.Add(new DrawStep(i, DrawPart.Whole, new DrawState((ShaderKind)(i % 3), 1, View), bounds));
        }
        int sum = 0;
        foreach (int k in batcher.Order())
            sum += k;
        return sum;
    }

    [Fact]
    public void Planning_a_pass_again_allocates_nothing()
    {
        var batcher = new DrawBatcher();
        Assert.Equal(600 * 599 / 2, CrowdedPass(batcher));
        // The quietest of three: a one-off cost of the runtime's own must not fail the check, one paid per pass does.
        long quietest = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            CrowdedPass(batcher);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }

    [Theory]
    [InlineData(100f, 40f, 8f, ShaderKind.Smooth)]
    [InlineData(100f, 40f, 1f, ShaderKind.Flat)]
    // Corners round off at most half the shorter side: a thin bar with a big radius is a plain rectangle.
    [InlineData(100f, 2f, 8f, ShaderKind.Flat)]
    [InlineData(100f, 3f, 8f, ShaderKind.Smooth)]
    public void A_rounded_rectangle_too_thin_to_round_is_drawn_flat(float width, float height, float radius, ShaderKind shader)
    {
        Assert.Equal(shader, SmoothShapes.RoundedShader(width, height, radius));
    }
}
