using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Raylib's vertex batch, owned here so the frame's draw calls and vertices can be counted: every flush goes
/// through <see cref="Flush"/>, which reads the batch's draws before handing them to the GL.
/// </summary>
public sealed unsafe class BatchCounter : IDisposable
{
    // Quads per buffer: a frame of the full factory holds a few thousand, so the batch never overflows on its own
    // (an overflow still draws right; only the counts would miss it).
    private const int BufferQuads = 16384;

    // Raylib starts a new batch by itself at 256 draws; flushing a little before keeps every draw counted.
    private const int DrawLimit = 240;

    private RenderBatch* batch;

    public BatchCounter()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, BufferQuads);
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>GL draw calls since <see cref="Reset"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices sent since <see cref="Reset"/>.</summary>
    public int Vertices { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Vertices = 0;
    }

    /// <summary>Counts what the batch holds; the caller flushes it (or a state change does) right after.</summary>
    public void Count()
    {
        if (batch == null)
            return;
        int n = Math.Min(batch->DrawCounter, 256);
        for (int i = 0; i < n; i++)
        {
            int v = batch->Draws[i].VertexCount;
            if (v > 0)
            {
                DrawCalls++;
                Vertices += v;
            }
        }
    }

    /// <summary>Counts and draws the batch.</summary>
    public void Flush()
    {
        Count();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Flushes when the batch is close to starting a new one by itself.</summary>
    public void Check()
    {
        if (batch != null && batch->DrawCounter >= DrawLimit)
            Flush();
    }

    public void Dispose()
    {
        if (batch == null)
            return;
        Flush();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
