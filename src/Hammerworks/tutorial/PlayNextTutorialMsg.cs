using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// Starts a tutorial step: the next one (<see cref="StartIndex"/> -1), a given one, or, with <see cref="Restart"/>,
/// the restart point of a saved index. Refused while the running step may not be left. The index of the step
/// started is saved; past the list's end the tutorial ends (and the free tutorial follows the first-run one).
/// True when a step started.
/// </summary>
public readonly record struct PlayNextTutorialMsg : IMessageAction<GameModeMain>
{
    public readonly int StartIndex;
    public readonly bool Restart;
    public readonly TutorialManager.TutorialType MyTutorialType;

    public PlayNextTutorialMsg(int startIndex, bool isRestart, TutorialManager.TutorialType tutorialType)
    {
        StartIndex = startIndex;
        Restart = isRestart;
        MyTutorialType = tutorialType;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var windows = controller?.GetWindowManager();
        var manager = controller?.GetTutorialManager();
        var type = MyTutorialType;
        if (controller == null || user == null || windows == null || manager == null || manager.GetMaxIndex(type) < 0)
        {
            return false;
        }

        // A saved index below the list (a damaged or foreign save) is read as that tutorial done, as one past its end is.
        int startIndex = !Restart ? StartIndex : StartIndex < 0 ? manager.GetMaxIndex(type) : manager.GetRestartID(type, StartIndex);
        bool freeJump = Restart && type == TutorialManager.TutorialType.Free
            && startIndex != manager.GetCurrentTutorialOrder(TutorialManager.TutorialType.Free);
        if (!manager.IsFinishCurrentTutorial(type) && !freeJump)
        {
            return false;
        }

        // Without a chat window that can speak the steps, no tutorial could be followed: none starts.
        if (windows.Get(WindowID.TutorialChatWin) is not ITutorialChatWindow chat)
        {
            return false;
        }

        if (startIndex < 0)
        {
            manager.GoNextTutorial(type);
            startIndex = manager.GetCurrentTutorialOrder(type);
        }

        if (startIndex >= manager.GetMaxIndex(type))
        {
            manager.FinishAllTutorial(type);
            windows.Close(WindowID.TutorialChatWin);
            controller.TutorialProcessCallback(type, startIndex);
            if (type == TutorialManager.TutorialType.Normal && !Restart)
            {
                // The free tutorial follows at once; its index is saved by its own next step.
                manager.StartTutorial(TutorialManager.TutorialType.Free, 0);
            }

            return false;
        }

        manager.StartTutorial(type, startIndex);
        manager.CheckTutorialUIStatus(windows, controller.GetWorldSpaceWindowManager());
        user.SetIntData(type == TutorialManager.TutorialType.Normal ? IntUserInfoIndex.TutorialIndex : IntUserInfoIndex.FreeTutorialIndex, startIndex);
        if (type == TutorialManager.TutorialType.Normal && startIndex == 0)
        {
            // Nothing drops onto line 0 until the first product step restores its rates.
            var line = controller.GetLine(0);
            if (line == null)
            {
                return false;
            }

            line.SetNormalSupply(0, 0f, 0, 0, true);
        }

        controller.TutorialProcessCallback(type, startIndex);
        var step = manager.GetTutorial(type, startIndex);
        if (step is TutorialTextChat)
        {
            chat.SetData(step, type);
            windows.Engine.Tasks.Forget(chat.Open);
            return true;
        }

        if (step != null && step.IsFinish)
        {
            // A step finished on entry hands on at once, before this command goes on.
            controller.Execute(null, new PlayNextTutorialMsg(-1, false, type), null);
        }

        windows.Engine.Tasks.Forget(chat.Open);
        return true;
    }
}
