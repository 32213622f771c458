using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Hud;
using Hammerworks.Screens.Tutorials;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// Plays the tutorials as a player with one finger and writes down every tap and every picture the screen tour
/// takes of it, at the game time it happened: Next on a chat, the hole of the focus overlay, the mission's finish
/// and the reward's button, and for the free mission the player's own level-up. It waits a moment before each tap,
/// so a script replayed in the window, whose clock may start a few frames apart, taps the same things.
/// </summary>
internal sealed class TutorialTourPlayer(GameFixture game)
{
    /// <summary>How long the screen must have stood still before a tap (popups bounce in for 0.4 s).</summary>
    public const float Settle = 0.9f;

    // The steps whose picture is the overlay's: the first-run's and the free tutorial's focus steps.
    private static readonly int[] NormalFocus = [4, 7, 12, 18, 20, 22, 25, 26, 27, 29, 30, 31, 35, 36, 38, 42];
    private static readonly int[] FreeFocus = [5, 6, 12, 13, 14, 15, 16, 22, 23, 24];

    private readonly List<string> script = new();
    private readonly HashSet<string> pictures = new();
    private int hammerTaps;

    public IReadOnlyList<string> Script => script;

    /// <summary>Controls the player looked for and did not find.</summary>
    public List<string> Missed { get; } = new();

    /// <summary>The steps met, with the game time each began.</summary>
    public List<string> Trail { get; } = new();

    public IReadOnlyCollection<string> Pictures => pictures;

    private WindowManager Windows => game.Mode.GetWindowManager()!;

    private double Now => game.Engine.Time.Time;

    private static string Seconds(double t) => t.ToString("F3", CultureInfo.InvariantCulture);

    /// <summary>Takes the picture once (a second picture of the same name is skipped).</summary>
    public void Picture(string name)
    {
        if (pictures.Add(name))
        {
            script.Add("at " + Seconds(Now) + " screenshot " + name + ".png");
            game.Run(0.1f);
        }
    }

    /// <summary>A tap on a point of the design canvas (720 x 1280, y down): pressed for one frame, lifted the next.</summary>
    public void Tap(Vector2 point, float after = Settle)
    {
        script.Add("at " + Seconds(Now - 0.004) + " tap " + point.X.ToString("F0", CultureInfo.InvariantCulture) + " " + point.Y.ToString("F0", CultureInfo.InvariantCulture));
        var screen = game.Engine.Screen.DesignToScreen(point);
        game.Engine.Input.Feed(true, screen, false);
        game.Engine.Step(GameFixture.Frame);
        game.Engine.Input.Feed(false, screen, false);
        game.Engine.Step(GameFixture.Frame);
        game.Run(after);
    }

    private bool TapControl(RectTransform? control)
    {
        if (control == null || !control.Node.ActiveInHierarchy)
        {
            Missed.Add(control?.Node.Name ?? "none");
            game.Run(0.5f);
            return false;
        }

        Tap(control.CanvasRect.Center);
        return true;
    }

    private static string Suffix(TutorialManager.TutorialType type) => type == TutorialManager.TutorialType.Free ? "-Free" : string.Empty;

    /// <summary>One move of the player: what they would touch now, or a short wait when the game asks for nothing.</summary>
    public string Move()
    {
        var windows = Windows;
        var manager = game.Mode.GetTutorialManager()!;
        var type = game.Mode.IsTutorial() ? TutorialManager.TutorialType.Normal : TutorialManager.TutorialType.Free;
        int order = manager.GetCurrentTutorialOrder(type);

        var reward = (TutorialRewardWin)windows.Get(WindowID.TutorialRewardWin)!;
        if (reward.CurrentState == WinState.Open)
        {
            Picture("TutorialRewardWin" + Suffix(type));
            TapControl(reward.Node.GetComponentInChildren<Hammerworks.Core.Ui.Kit.KitButton>()?.Node.GetComponent<RectTransform>());
            return "reward";
        }

        var mission = (TutorialMissionWin)windows.Get(WindowID.TutorialMissionWin)!;
        var factory = (FactoryInfoWin)windows.Get(WindowID.FactoryInfoWin)!;
        if (mission.IsOpen() && !mission.IsFinished)
        {
            Picture("TutorialMissionWin" + Suffix(type));
        }

        if (mission.IsOpen() && mission.IsFinished)
        {
            // The reached mission is taken with the factory window closed, so nothing covers what comes next.
            if (factory.IsOpen())
            {
                TapControl(factory.GetCloseButtonPos());
                return "close";
            }

            Picture(type == TutorialManager.TutorialType.Free ? "TutorialMissionWin-FreeDone" : "TutorialMissionWin");
            TapControl(mission.finishBtn?.Node.GetComponent<RectTransform>());
            return "finish";
        }

        var chat = (TutorialChatWin)windows.Get(WindowID.TutorialChatWin)!;
        if (chat.CurrentState == WinState.Open && chat.nextBtn != null)
        {
            PictureFocusBehind(type, order);
            Picture("TutorialChatWin" + Suffix(type));
            TapControl(chat.nextBtn.Node.GetComponent<RectTransform>());
            return "next";
        }

        if (mission.IsOpen())
        {
            if (type == TutorialManager.TutorialType.Free)
            {
                // The free mission asks for factory levels: the player levels up from the menu bar's factory button.
                if (!factory.IsOpen())
                {
                    var menu = (MainMenuHUDWin)windows.Get(WindowID.MainMenuHUDWin)!;
                    TapControl(menu.Button(0)?.Node.GetComponent<RectTransform>());
                }
                else
                {
                    TapControl(factory.levelupBtnPos);
                }

                return "level";
            }
        }

        if (windows.IsOpen(WindowID.TutorialNoticewin))
        {
            Picture("TutorialNoticewin");
        }

        if (windows.maskRoot is { ActiveSelf: true } && windows.fingerNode is { ActiveSelf: true } && windows.unMaskNode != null)
        {
            PictureFocusBehind(type, order);
            bool hammer = type == TutorialManager.TutorialType.Normal && order == 7;
            if (Focuses(type, order))
            {
                Picture("TutorialFocus-" + (type == TutorialManager.TutorialType.Free ? "F" : string.Empty) + order.ToString(CultureInfo.InvariantCulture));
            }

            CheckPointer(type, order);
            if (hammer && ++hammerTaps == 3)
            {
                Picture("BubbleTooltipWin");
            }

            Tap(windows.unMaskNode.CanvasRect.Center, hammer ? 0.25f : Settle);
            return "hole";
        }

        if (CloseForeignWindow())
        {
            return "close";
        }

        game.Run(0.25f);
        return "wait";
    }

    /// <summary>
    /// With no mask to follow, a window of the player's own (or one that came by itself) stands over the factory:
    /// the player closes the frontmost with its X, or with the single button of its footer.
    /// </summary>
    public bool CloseForeignWindow()
    {
        var windows = Windows;
        if (windows.maskRoot is { ActiveSelf: true })
        {
            return false;
        }

        var front = WindowStateReport.Front(WindowStateReport.DrawnWindows(game.Engine));
        if (front == null || !front.IstrackingStack || front.CurrentState != WinState.Open || front.GetID() == WindowID.BubbleTooltipWin)
        {
            return false;
        }

        var close = FindActive(front.Node, "CloseButton");
        var footer = FindActive(front.Node, "Footer");
        if (close == null && footer != null && footer.ChildCount == 1)
        {
            close = footer.GetChild(0);
        }

        Closed.Add(front.GetID().ToString());
        return close != null && TapControl(close.GetComponent<RectTransform>());
    }

    private static Hammerworks.Engine.Scene.Node? FindActive(Hammerworks.Engine.Scene.Node node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindActive(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The holes and fingertips met where a tap would miss the step's control, one line each.</summary>
    public List<string> OffControl { get; } = new();

    /// <summary>
    /// A tap at the hole's centre, and one at the fingertip, must press the control the step waits for (for the heal
    /// step, wake the worn-out machine rather than hammer the product at its foot).
    /// </summary>
    private void CheckPointer(TutorialManager.TutorialType type, int order)
    {
        var windows = Windows;
        var hole = windows.unMaskNode!.CanvasRect.Center;

        // The finger's tip is its sprite's end toward the hole; it bobs from there to a dip past the centre.
        float side = windows.fingerDownUpNode!.Node.ActiveSelf ? 1f : -1f;
        var rest = hole + new Vector2(0f, side * (UiTheme.FocusFingerGap - (UiTheme.FocusFinger.Y * 0.5f)));
        var dipped = rest - new Vector2(0f, side * UiTheme.FocusFingerDip);
        string at = type + " " + order.ToString(CultureInfo.InvariantCulture);
        var step = game.Mode.GetTutorialManager()!.GetRunningTutorial(type);
        if (step is TutorialFocusStep focus)
        {
            var control = TutorialFocus.Locator!.Locate(focus.Target, windows, game.Mode.GetWorldSpaceWindowManager()!).Rect;
            if (control == null)
            {
                return;
            }

            foreach (var (name, point) in new[] { ("hole", hole), ("fingertip", rest), ("dipped fingertip", dipped) })
            {
                if (!TutorialFocus.TapReaches(windows, control, point, out var taker))
                {
                    OffControl.Add(at + ": the " + name + " at " + point + " misses " + focus.Target + " (taken by " + (taker?.GetID().ToString() ?? "nothing") + ")");
                }
            }
        }
        else if (type == TutorialManager.TutorialType.Normal && order == 42)
        {
            var machine = game.Mode.GetMachine(0, 0);
            var camera = windows.GetCamera() ?? game.Engine.Rendering.MainCamera!;
            foreach (var (name, point) in new[] { ("hole", hole), ("fingertip", rest), ("dipped fingertip", dipped) })
            {
                var world = camera.ScreenToWorldPoint(game.Engine.Screen.DesignToScreen(point));
                var hit = Hammerworks.Engine.Physics.PhysicsWorld2D.For(game.Engine).Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 100f,
                    Hammerworks.Engine.Physics.PhysicsLayers.GetMask("Machine", "Emoticon"));
                if (machine == null || hit.Collider?.FindInParents<Hammerworks.Simulation.Units.Machine>() != machine)
                {
                    OffControl.Add(at + ": the " + name + " at " + point + " misses the worn-out machine");
                }
            }
        }
    }

    /// <summary>The windows the player closed to find the tutorial again.</summary>
    public List<string> Closed { get; } = new();

    private static bool Focuses(TutorialManager.TutorialType type, int order) =>
        Array.IndexOf(type == TutorialManager.TutorialType.Normal ? NormalFocus : FreeFocus, order) >= 0;

    // Steps 4 and 12 point at the product and at the full truck and move on by themselves: their overlay is
    // pictured under the chat that follows.
    private void PictureFocusBehind(TutorialManager.TutorialType type, int order)
    {
        if (type == TutorialManager.TutorialType.Normal && order is 5 or 13 && Windows.maskRoot is { ActiveSelf: true })
        {
            Picture("TutorialFocus-" + (order - 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Plays until <paramref name="done"/> holds; fails when the tutorial stands at one step longer than a patient player waits.</summary>
    public void PlayUntil(Func<bool> done, float patience = 240f)
    {
        var manager = game.Mode.GetTutorialManager()!;
        string last = string.Empty;
        double since = Now;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalMinutes < 3, "still playing after three minutes at " + last + ", game time " + Seconds(Now) + "; came through " + string.Join(", ", Trail));
            var type = game.Mode.IsTutorial() ? TutorialManager.TutorialType.Normal : TutorialManager.TutorialType.Free;
            string at = type + " " + manager.GetCurrentTutorialOrder(type);
            if (at != last)
            {
                last = at;
                since = Now;
                Trail.Add(at + " @" + Seconds(Now));
            }

            string move = Move();
            Assert.True(Now - since < patience, "stuck at " + at + " (" + move + "); came through " + string.Join(", ", Trail) + "; missed " + string.Join(", ", Missed.Distinct()));
        }
    }
}
