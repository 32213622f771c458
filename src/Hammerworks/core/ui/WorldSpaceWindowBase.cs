using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Base of the windows placed in the game world (line panels, site cards, floating-text containers). They are shown
/// and hidden by switching their node; there is no state, animation or sound.
/// </summary>
public abstract class WorldSpaceWindowBase : Behaviour, IMessagePort<WorldSpaceWindowManager>, IInjectable
{
    public Engine.UI.RectTransform? Rect;
    protected WorldSpaceWindowManager? owner;
    protected WorldSpaceWindowID id;
    protected AvailiableSceneType availiable;
    protected IMessageController<WorldSpaceWindowManager>? messageController;

    public WorldSpaceWindowManager? Owner => owner;

    /// <summary>What the template sets: the list the window is registered in and its declared scene kind.</summary>
    public void Configure(WorldSpaceWindowID windowId, AvailiableSceneType scene)
    {
        id = windowId;
        availiable = scene;
    }

    public virtual void SetMessageController(IMessageController<WorldSpaceWindowManager> messageCenter) => messageController = messageCenter;

    public virtual void Init(WorldSpaceWindowManager owner, IMessageController<WorldSpaceWindowManager> messageController)
    {
        this.owner = owner;
        this.messageController = messageController;
    }

    public virtual bool IsOpen() => Node.ActiveInHierarchy;

    public virtual void Close() => Node.SetActive(false);

    public virtual void Open() => Node.SetActive(true);

    public WorldSpaceWindowID GetID() => id;

    public AvailiableSceneType GetAvailiableSceneType() => availiable;

    public IMessageController<WorldSpaceWindowManager>? GetMessageController() => messageController;
}
