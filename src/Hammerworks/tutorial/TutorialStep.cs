using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// A scripted step of one of the two tutorial lists: it keeps the game mode until it finishes (so a step serves
/// one run per launch) and reaches the screens only through commands. Every helper skips what is missing.
/// </summary>
public abstract class TutorialStep : TutorialBase
{
    protected GameModeMain? gameModeMain;

    private IMessageAction<WindowID, WindowManager>? focusCommand;

    protected TutorialStep(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(order, manager)
    {
        this.gameModeMain = gameModeMain;
    }

    protected WindowManager? Windows => gameModeMain?.GetWindowManager();

    protected UserInfo? User => gameModeMain?.GetUserInfo();

    protected ProductionLine? Line0 => gameModeMain?.GetLine(0);

    /// <summary>The scaled time of the frame being updated.</summary>
    protected float DeltaTime => tutorialManager?.FrameTime ?? 0f;

    protected void CloseWindow(WindowID id) => Windows?.Close(id);

    protected void CloseChat() => CloseWindow(WindowID.TutorialChatWin);

    protected void Focus(TutorialUnMasks target, int finger) =>
        SendFocus(new OpenWindowWithTutorialFocusMsg(target, finger, Vector3.Zero));

    /// <summary>The hole over a point of the world, seen through the main camera.</summary>
    protected void FocusAt(Vector3 world, int finger, Vector3 scale)
    {
        var windows = Windows;
        if (windows == null)
        {
            return;
        }

        var canvas = windows.WorldToCanvas(world);
        SendFocus(new OpenWindowWithTutorialFocusMsg(TutorialUnMasks.PositionUnMask, finger, new Vector3(canvas, 0f), scale));
    }

    // Waiting steps point again every frame: the command is boxed once and the same box re-sent while it is unchanged.
    private void SendFocus(in OpenWindowWithTutorialFocusMsg command)
    {
        var windows = Windows;
        if (windows == null)
        {
            return;
        }

        if (focusCommand is not OpenWindowWithTutorialFocusMsg held || !held.Equals(command))
        {
            focusCommand = command;
        }

        windows.Execute(null, focusCommand, null);
    }

    protected void HideFocus(bool hideMask, bool hideFinger) =>
        Windows?.Execute(null, new CloseTutorialFocusWinMgr(hideMask: hideMask, hideFinger: hideFinger), null);

    protected void PlayNext(TutorialManager.TutorialType type, int startIndex = -1) =>
        gameModeMain?.Execute(null, new PlayNextTutorialMsg(startIndex, false, type), null);

    /// <summary>Line 0 makes its stored product again at the rates of its supply machine's level.</summary>
    protected void RestoreLine0Supply()
    {
        var user = User;
        if (user == null || gameModeMain == null)
        {
            return;
        }

        gameModeMain.Execute(null, new ChangeProductMsg(0, user.GetSupplierProduct(user.GetSelectedWorldFactory(), 0)), null);
    }

    /// <summary>Nothing more drops onto line 0 (its supplier keeps running at zero rates).</summary>
    protected void StopLine0Supply() => Line0?.SetNormalSupply(0, 0f, 0, 0, true);
}
