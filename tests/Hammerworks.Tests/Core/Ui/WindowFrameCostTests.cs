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
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            f.Engine.Rendering.BuildFrame();
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
