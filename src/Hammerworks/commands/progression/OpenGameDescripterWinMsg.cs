/*
 * Hands the pages and the finish action to the descripter window, then opens it; with no pages or
 * no such window it returns false and the finish action is not run here.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression;

/// <summary>Shows explanation pages, one per tap, then runs the finish action.</summary>
public readonly record struct OpenGameDescripterWinMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly IReadOnlyList<string>? TextDataIDs;
    public readonly Action? FinishCallback;
    public readonly bool Flip;

    public OpenGameDescripterWinMsg(IReadOnlyList<string>? textDataIDs, Action? finishCallback)
    {
        TextDataIDs = textDataIDs;
        FinishCallback = finishCallback;
        // Both constructor arguments leave this untouched, so the window receives false.
        Flip = false;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (TextDataIDs == null || TextDataIDs.Count == 0 || controller?.Get(WindowID.GameDescripterWin) is not IGameDescripterWindow window)
        {
            return false;
        }

        // The data is set before opening, so the window already holds its pages when it appears.
        window.SetData(TextDataIDs, Flip, FinishCallback);
        controller.Open(WindowID.GameDescripterWin, true);
        return true;
    }
}
