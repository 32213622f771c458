using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// Plays a tutorial as a player with one finger: it taps Next on a chat, the hole of the focus overlay, the mission's
/// finish button and the reward's button, and otherwise lets the game run. Between taps it only waits.
/// </summary>
internal sealed class TutorialPlayer(GameFixture game)
{
    public readonly List<string> Trail = new();

    private WindowManager Windows => game.Mode.GetWindowManager()!;

    /// <summary>Taps a point of the design canvas (720 x 1280, y down): pressed for one frame, lifted the next.</summary>
    public void Tap(Vector2 point)
    {
        var screen = game.Engine.Screen.DesignToScreen(point);
        game.Engine.Input.Feed(true, screen, false);
        game.Engine.Step(GameFixture.Frame);
        game.Engine.Input.Feed(false, screen, false);
        game.Engine.Step(GameFixture.Frame);
    }

    public bool Tap(Component? control)
    {
        var rect = control?.Node.GetComponent<RectTransform>();
        if (rect == null || !control!.Node.ActiveInHierarchy)
        {
            return false;
        }

        Tap(rect.CanvasRect.Center);
        return true;
    }

    /// <summary>One move: what a player would touch now, or a short wait when the game asks for nothing.</summary>
    public string Move()
    {
        if (Windows.IsOpen(WindowID.TutorialRewardWin))
        {
            Tap(Windows.Get(WindowID.TutorialRewardWin)!.Node.GetComponentInChildren<KitButton>());
            return "reward";
        }

        var mission = Windows.Get(WindowID.TutorialMissionWin) as Hammerworks.Screens.Tutorials.TutorialMissionWin;
        if (mission != null && mission.IsOpen() && mission.finishBtn is { } finish && finish.Node.ActiveInHierarchy)
        {
            Tap(finish);
            return "finish";
        }

        var chat = Windows.Get(WindowID.TutorialChatWin) as Hammerworks.Screens.Tutorials.TutorialChatWin;
        if (chat != null && chat.IsOpen() && chat.CurrentState == WinState.Open && Tap(chat.nextBtn))
        {
            return "next";
        }

        if (Windows.maskRoot is { ActiveInHierarchy: true } && Windows.unMaskNode != null)
        {
            Tap(Windows.unMaskNode.CanvasRect.Center);
            game.Run(0.3f);
            return "hole";
        }

        game.Run(0.5f);
        return "wait";
    }

    /// <summary>
    /// Plays until <paramref name="done"/> holds; fails when the tutorial stands at one step for longer than a patient
    /// player would wait.
    /// </summary>
    public void PlayUntil(Func<bool> done, Action<TutorialManager.TutorialType, int>? beside = null, float patience = 180f)
    {
        var manager = game.Mode.GetTutorialManager()!;
        string last = string.Empty;
        float still = 0f;
        while (!done())
        {
            var type = game.Mode.IsTutorial() ? TutorialManager.TutorialType.Normal : TutorialManager.TutorialType.Free;
            int order = manager.GetCurrentTutorialOrder(type);
            string at = type + " " + order;
            if (at != last)
            {
                Trail.Add(at);
                last = at;
                still = 0f;
            }

            beside?.Invoke(type, order);
            string move = Move();
            still += move == "wait" ? 0.5f : 0.4f;
            Assert.True(still < patience, "stuck at " + at + " (" + move + "); came through " + string.Join(", ", Trail));
        }
    }
}
