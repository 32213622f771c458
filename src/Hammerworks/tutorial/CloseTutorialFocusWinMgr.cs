using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// Hides the focus overlay's dimming (with its hole) and its finger, each when asked. The fields stand in the
/// reverse order of the constructor's arguments, so build it with named arguments:
/// <c>new CloseTutorialFocusWinMgr(hideMask: false, hideFinger: true)</c> keeps the hole and drops the finger.
/// </summary>
public readonly record struct CloseTutorialFocusWinMgr : IMessageAction<WindowID, WindowManager>
{
    public readonly bool HideFinger;
    public readonly bool HideMask;

    public CloseTutorialFocusWinMgr(bool hideMask, bool hideFinger)
    {
        HideMask = hideMask;
        HideFinger = hideFinger;
    }

    /// <summary>Hides both: the screen is plain again.</summary>
    public static CloseTutorialFocusWinMgr All => new(hideMask: true, hideFinger: true);

    /// <summary>Keeps the dimming and its hole, hides the finger.</summary>
    public static CloseTutorialFocusWinMgr FingerOnly => new(hideMask: false, hideFinger: true);

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.SetMaskOn(!HideMask, !HideFinger);
        return true;
    }
}
