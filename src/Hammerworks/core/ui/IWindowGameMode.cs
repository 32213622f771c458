using System.Numerics;
using Hammerworks.Core.App;

namespace Hammerworks.Core.Ui;

/// <summary>
/// What the window managers need of the factory game mode that owns them. The mode binds itself under this
/// interface in its injector before it initialises the managers; it is also the game-mode command controller
/// the managers relay to (<see cref="WindowManager.SendMsgToGameMode{TMode}"/>).
/// </summary>
public interface IWindowGameMode : IInjectable
{
    /// <summary>The application root that owns the mode, or null.</summary>
    AppMain? GetOwner();

    /// <summary>Whether the first-run tutorial runs (it blocks the back key).</summary>
    bool IsTutorial();

    /// <summary>Shows or hides a world root node; an index outside the node list is ignored.</summary>
    void SetNodeOnOff(GameNodeIndex index, bool onOff);

    /// <summary>Sets a world root node's local position; an index outside the node list is ignored.</summary>
    void SetNodeMove(GameNodeIndex index, Vector3 position);

    WindowManager? GetWindowManager();
}
