using Hammerworks.Core.Ui;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

/// <summary>One booted game shared by a class's tests: each starts with no popup open and the focus overlay down.</summary>
public sealed class SharedTutorialGame : IDisposable
{
    private readonly GameFixture game = new();

    internal GameFixture Reset()
    {
        var windows = game.Mode.GetWindowManager()!;
        foreach (var open in windows.OpenWindows.ToArray())
        {
            windows.Close(open.GetID());
        }

        foreach (var id in new[] { WindowID.TutorialChatWin, WindowID.TutorialMissionWin, WindowID.TutorialNoticewin, WindowID.TutorialRewardWin, WindowID.BubbleTooltipWin })
        {
            windows.Close(id);
        }

        windows.SetMaskOn(false, false);
        game.Run(0.5f);
        return game;
    }

    public void Dispose() => game.Dispose();
}
