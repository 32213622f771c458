using Hammerworks.Core.Ui;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WindowFrameCostTests : IDisposable
{
    private readonly WindowFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_frame_with_every_window_loaded_and_a_popup_open_allocates_nothing()
    {
        f.Manager.Execute(new OpenAlertWinMsg("Quit_Win_Title", "Quit_Win_Message", null));
        f.Manager.Open(WindowID.HUDMoneyWin, true);
        for (int i = 0; i < 120; i++)
        {
            f.Step();
            f.Engine.Rendering.BuildFrame();
        }
        // Steady state means no frame allocates; a one-off allocation by something outside the window layer
        // (a lazy runtime initialiser, a continuation left by an earlier test) must not fail the check, so the
        // quietest of three windows of frames has to be empty.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                f.Step();
                f.Engine.Rendering.BuildFrame();
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0L, quietest);
    }
}
