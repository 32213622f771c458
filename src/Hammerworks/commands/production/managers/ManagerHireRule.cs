using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// The two rules of a manager hire that the list, the hire command and the retry must agree on: when it is free
/// (the label says "free" exactly then) and how many managers a player may already hold when asking for one more.
/// </summary>
public static class ManagerHireRule
{
    /// <summary>The free tutorial's step whose hire costs nothing.</summary>
    public const int FreeHireTutorialOrder = TutorialSignals.ManagerHired;

    /// <summary>A hire is refused once the player holds more managers than this.</summary>
    public const int ManagerLimit = 100;

    public const string LimitTitleTextID = "Manager_Purchase_Unavailable_Title";
    public const string LimitMessageTextID = "Manager_Purchase_Unavailable_Message";

    public static bool IsFree(GameModeMain? mode) =>
        mode != null && mode.IsFreeTutorial() && mode.GetTutorialOrder(TutorialManager.TutorialType.Free) == FreeHireTutorialOrder;

    public static bool IsOverLimit(int heldManagers) => heldManagers > ManagerLimit;

    /// <summary>
    /// What a hire button does: over the limit it explains why with the alert popup; otherwise it asks for the hire,
    /// which refuses silently when the diamonds are short.
    /// </summary>
    public static bool Request(WindowManager? windows, IMessagePort<WindowID, WindowManager>? sender)
    {
        var user = WindowCommandContext.Player(windows);
        if (windows == null || user == null)
        {
            return false;
        }

        if (IsOverLimit(user.GetTotalManagerNum()))
        {
            windows.Execute(new OpenAlertWinMsg(LimitTitleTextID, LimitMessageTextID, null));
            return false;
        }

        return windows.Execute(sender, new ManagerEmployMsg(), null);
    }
}
