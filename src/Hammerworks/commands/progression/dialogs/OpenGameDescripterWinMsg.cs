using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// Fills and opens the explanation popup with text pages (one per tap) or content-tutorial steps, and the action
/// run once when it closes. Refused when neither queue is given or the popup is missing.
/// </summary>
public readonly record struct OpenGameDescripterWinMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly IReadOnlyList<string>? TextDataIDs;
    public readonly IReadOnlyList<TutorialBase>? TutoBases;
    public readonly Action? FinishCallback;
    public readonly bool Flip;

    public OpenGameDescripterWinMsg(IReadOnlyList<string>? textDataIDs, Action? finishCallback)
    {
        TextDataIDs = textDataIDs;
        TutoBases = null;
        FinishCallback = finishCallback;
        Flip = false;
    }

    public OpenGameDescripterWinMsg(IReadOnlyList<TutorialBase>? tutoBases, bool flip, Action? finishCallback)
    {
        TextDataIDs = null;
        TutoBases = tutoBases;
        FinishCallback = finishCallback;
        Flip = flip;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        bool hasTexts = TextDataIDs is { Count: > 0 };
        bool hasSteps = TutoBases is { Count: > 0 };
        if ((!hasTexts && !hasSteps) || controller?.Get(WindowID.GameDescripterWin) is not IGameDescripterWindow window)
        {
            return false;
        }

        if (hasTexts)
        {
            window.SetData(TextDataIDs!, Flip, FinishCallback);
        }
        else if (window is IGameDescripterTutorialWindow steps)
        {
            steps.SetData(TutoBases!, Flip, FinishCallback);
        }
        else
        {
            return false;
        }

        controller.Open(WindowID.GameDescripterWin, true);
        return true;
    }
}
