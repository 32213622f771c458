using Hammerworks.Core.Ui;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>Stands in for the chat window: keeps the step it is handed and writes down each text it is asked to show.</summary>
internal sealed class FakeTutorialChatWin : WindowBase, ITutorialChatWindow
{
    public readonly List<string> Shown = new();
    public TutorialBase? Current;
    public TutorialManager.TutorialType Type;

    public void SetData(TutorialBase? step, TutorialManager.TutorialType type)
    {
        if (step != null)
        {
            Current = step;
            Type = type;
        }
    }

    public override Task Open()
    {
        if (Current is TutorialTextChat chat && chat.GetTextID() is { } text)
        {
            Shown.Add(text);
        }

        return Current == null || IsOpen() ? Task.CompletedTask : base.Open();
    }

    public override Task Close()
    {
        Current = null;
        return base.Close();
    }

    /// <summary>Replaces the chat window of a window manager by a recording one.</summary>
    public static FakeTutorialChatWin Install(WindowManager windows)
    {
        var chat = new Hammerworks.Engine.Scene.Node("Chat", windows.Engine).AddComponent<FakeTutorialChatWin>();
        chat.Configure(WindowID.TutorialChatWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false);
        chat.InitWindow(windows, windows);
        windows.Get(WindowID.TutorialChatWin)?.Node.SetActive(false);
        windows.Remove(WindowID.TutorialChatWin);
        windows.Add(WindowID.TutorialChatWin, chat);
        return chat;
    }

    /// <summary>The chat's Next, as the window sends it.</summary>
    public void Next() => owner?.SendMsgToGameMode(new PlayNextTutorialMsg(-1, false, Type));
}
