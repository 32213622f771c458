using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Screens.Rewards;

/// <summary>Puts a window built from its real template in place of the fixture's stand-in.</summary>
internal static class BuiltWindow
{
    public static T Install<T>(ProgressionFixture f, WindowID id, Func<Hammerworks.Engine.Core.GameEngine, WindowTemplateInfo, Node> build)
        where T : WindowBase
    {
        f.Remove(id);
        var window = build(f.Engine, WindowTemplateTable.Find(id)!.Value).GetComponent<T>()!;
        Assert.True(f.Windows.Add(id, window));
        Assert.True(window.InitWindow(f.Windows, f.Windows));
        return window;
    }
}
