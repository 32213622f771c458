using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>
/// A page of a feature's first-use lesson, played by the explanation popup rather than the tutorial sequencer: it
/// writes its text into the popup, may point the focus overlay at what to touch next, and is finished the moment it
/// is entered, so every tap (or signal) of the popup moves the lesson on. Built for one showing.
/// </summary>
public abstract class ContentTutorialStep : TutorialBase
{
    /// <summary>Half the design height: where the screen's lower half begins.</summary>
    public const float HalfHeight = 640f;

    protected GameModeMain? gameModeMain;

    protected ContentTutorialStep(GameModeMain? gameModeMain) => this.gameModeMain = gameModeMain;

    /// <summary>The text the popup shows during this page.</summary>
    protected abstract string TextID { get; }

    /// <summary>The popup's character and backdrop step aside, so the screen under it stays in sight.</summary>
    protected virtual bool ClearsTheView => false;

    /// <summary>The control pointed at, with its finger direction; none when <see cref="TutorialUnMasks.PositionUnMask"/>.</summary>
    protected virtual (TutorialUnMasks Target, int Finger) Focus => (TutorialUnMasks.PositionUnMask, 0);

    /// <summary>Whether leaving the page takes the overlay down (some pages leave it for the next).</summary>
    protected virtual bool HidesFocusOnFinish => false;

    protected WindowManager? Windows => gameModeMain?.GetWindowManager();

    public override void Enter()
    {
        var windows = Windows;
        if (gameModeMain == null || windows == null)
        {
            return;
        }

        if (windows.Get(WindowID.GameDescripterWin) is IDescriptorStepWindow descriptor)
        {
            descriptor.SetDescText(TextID);
            // A page that steps aside takes no tap of its own: only the control it points at moves it on.
            descriptor.ShowTapHint(!ClearsTheView);
            if (ClearsTheView)
            {
                descriptor.ShowManager(false);
                descriptor.SetBGEnable(false);
            }
        }

        OnEnter(windows);
        var (target, finger) = Focus;
        if (target != TutorialUnMasks.PositionUnMask)
        {
            windows.Execute(new OpenWindowWithTutorialFocusMsg(target, finger, Vector3.Zero));
            // The popup's words stand over the overlay: they make room for a hole in the lower half.
            bool holeBelow = windows.maskRoot is { ActiveSelf: true } && windows.unMaskNode != null && windows.unMaskNode.CanvasRect.Center.Y > HalfHeight;
            (windows.Get(WindowID.GameDescripterWin) as IDescriptorStepWindow)?.SetSceneAtTop(holeBelow);
        }

        SetFinish(true);
    }

    public override void Update()
    {
    }

    public override void Finish()
    {
        var windows = Windows;
        if (windows != null)
        {
            if (HidesFocusOnFinish)
            {
                windows.Execute(CloseTutorialFocusWinMgr.All);
            }

            OnFinish(windows);
        }

        gameModeMain = null;
    }

    protected virtual void OnEnter(WindowManager windows)
    {
    }

    protected virtual void OnFinish(WindowManager windows)
    {
    }
}
