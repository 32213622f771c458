namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Orders the steps of a pass so that steps drawn under the same state run together: under software GL each state
/// change costs the main thread far more than the pixels of a small shape, and panels, their rims, icons and labels
/// alternate shaders all down the list. A step moves back to join the earliest batch of its state it can reach,
/// overlapping none of the steps it moves ahead of, so every pixel still sees its draws in list order. (Software
/// GL's rounding of a translucent edge can still move by one step in a few pixels when the batches around it
/// change, as it does wherever the old order happened to flush.)
/// </summary>
/// <remarks>The look-back is bounded, in batches and in steps tested one by one, so a long pass costs little more
/// than a short one per step; the buffers grow once and are reused.</remarks>
public sealed class DrawBatcher
{
    // How far back a step looks for its state; past either bound it starts a batch of its own.
    private const int MaxBatchesBack = 32;
    private const int MaxStepsTested = 256;

    private DrawStep[] steps = new DrawStep[256];
    private int[] next = new int[256];
    private int[] order = new int[256];
    private Batch[] batches = new Batch[64];
    private int count;
    private int batchCount;

    /// <summary>When false steps stay in list order, only neighbours of one state sharing a batch (to compare).</summary>
    public bool Reorders { get; set; } = true;

    /// <summary>The steps added since <see cref="Clear"/>, in list order.</summary>
    public ReadOnlySpan<DrawStep> Steps => steps.AsSpan(0, count);

    /// <summary>The batches the steps fall into: state changes the pass makes, at most.</summary>
    public int BatchCount => batchCount;

    public void Clear()
    {
        count = 0;
        batchCount = 0;
    }

    /// <summary>Adds the next step of the list; steps must come in the order the list draws them.</summary>
    public void Add(in DrawStep step)
    {
        if (count == steps.Length)
        {
            Array.Resize(ref steps, count * 2);
            Array.Resize(ref next, count * 2);
            Array.Resize(ref order, count * 2);
        }
        int index = count++;
        steps[index] = step;
        next[index] = -1;
        int target = Reorders ? Find(step)
            : batchCount > 0 && batches[batchCount - 1].State == step.State ? batchCount - 1 : -1;
        if (target < 0)
        {
            if (batchCount == batches.Length)
                Array.Resize(ref batches, batchCount * 2);
            batches[batchCount++] = new Batch { State = step.State, Bounds = step.Bounds, First = index, Last = index };
            return;
        }
        ref var b = ref batches[target];
        next[b.Last] = index;
        b.Last = index;
        b.Bounds = b.Bounds.Union(step.Bounds);
    }

    /// <summary>The steps' indices in drawing order: batch by batch, each batch's steps in list order.</summary>
    public ReadOnlySpan<int> Order()
    {
        int n = 0;
        for (int b = 0; b < batchCount; b++)
        {
            for (int k = batches[b].First; k >= 0; k = next[k])
                order[n++] = k;
        }
        return order.AsSpan(0, n);
    }

    /// <summary>
    /// The earliest batch of the step's state it may join, or -1: it lies clear of every step after that batch.
    /// The earlier a step is drawn, the earlier the steps drawn over it may join a batch too.
    /// </summary>
    private int Find(in DrawStep step)
    {
        var bounds = step.Bounds;
        int found = -1;
        int tested = 0;
        int stop = Math.Max(0, batchCount - MaxBatchesBack);
        for (int b = batchCount - 1; b >= stop; b--)
        {
            ref readonly var batch = ref batches[b];
            if (batch.State == step.State)
                found = b;
            // To go further back the step must move ahead of this batch.
            if (!batch.Bounds.Overlaps(bounds))
                continue;
            for (int k = batch.First; k >= 0; k = next[k])
            {
                if (++tested > MaxStepsTested)
                    return found;
                ref readonly var s = ref steps[k];
                if (s.Command != step.Command && s.Bounds.Overlaps(bounds))
                    return found;
            }
        }
        return found;
    }

    private struct Batch
    {
        public DrawState State;
        public PixelRect Bounds;
        public int First;
        public int Last;
    }
}
