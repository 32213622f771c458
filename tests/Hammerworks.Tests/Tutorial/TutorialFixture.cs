using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// The factory game mode over the small table fixture, with both window managers and a recording chat window,
/// launched with saved tutorial indexes: the start resumes the tutorials as a relaunch does.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    private readonly ModeFixture mode;

    public TutorialFixture(int normalIndex, int freeIndex, Action<UserInfo>? player = null)
    {
        mode = new ModeFixture(player: p =>
        {
            p.SetIntData(IntUserInfoIndex.TutorialIndex, normalIndex);
            p.SetIntData(IntUserInfoIndex.FreeTutorialIndex, freeIndex);
            player?.Invoke(p);
        });
        Windows = WindowManagerScene.Build(null);
        WorldWindows = WindowManagerScene.BuildWorldSpace(null);
        mode.Mode.SetSceneObjects(GameModeID.Normal, Windows, WorldWindows, null);
        Assert.True(Mode.Init(null!, mode.Injector));
        Chat = new Node("Chat", mode.Engine).AddComponent<FakeTutorialChatWin>();
        Chat.Configure(WindowID.TutorialChatWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false);
        Chat.InitWindow(Windows, Windows);
        Windows.Remove(WindowID.TutorialChatWin);
        Assert.True(Windows.Add(WindowID.TutorialChatWin, Chat));
        Mode.OnBegin();
        Mode.StartGame(Player);
        Mode.PostStartGame();
    }

    public GameModeMain Mode => mode.Mode;

    public WindowManager Windows { get; }

    public WorldSpaceWindowManager WorldWindows { get; }

    public FakeTutorialChatWin Chat { get; }

    public UserInfo Player => mode.Player;

    public TutorialManager Manager => Mode.GetTutorialManager()!;

    public int Order(TutorialManager.TutorialType type) => Manager.GetCurrentTutorialOrder(type);

    public void Frames(int count = 1) => mode.Frames(count);

    public void Steps(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            mode.Engine.Step(dt);
        }
    }

    public void Dispose() => mode.Dispose();
}
