using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Owns every screen window of the factory game mode: builds the layers and anchors from the canvases below it,
/// creates the windows from their templates, opens and closes them by id, keeps the back stack and the back key,
/// runs window commands (holding back the ones that ask to wait) and relays game-mode commands, and drives the
/// tutorial mask. Windows reach the player state, tables and services through it.
/// </summary>
public sealed class WindowManager : Behaviour, IObjectContainer<WindowID, WindowBase>, IMessageController<WindowID, WindowManager>, IInjectable
{
    public Node? maskRoot;
    public RectTransform? unMaskNode;
    public Node? fingerNode;
    public RectTransform? fingerUpdownNode;
    public RectTransform? fingerDownUpNode;
    public UiDimMask? unmaskFilter;
    private Dictionary<WindowType, ObjectContainer<RootAlignType, Node>> uiRoots = new();
    private Dictionary<WindowType, UiCanvas> uiCanvases = new();
    private Dictionary<WindowID, WindowBase> windows = new();
    private readonly Dictionary<WindowMsgID, Func<bool>> booleanActions = new();
    private List<WindowBase> openWindows = new();
    private readonly DelayedMessageQueue<WindowID, WindowManager> queueingMessages;
    private WindowBase? currentOpenedWindow;
    private Injector? mainInjector;
    private readonly List<WindowBase> stashWindows = new();
    [Inject]
    private IWindowGameMode? owner = null;
    [Inject]
    private UserInfo? userInfo = null;
    private CameraResolution2D? uiCamera;
    private AvailiableSceneType currentSceneType = AvailiableSceneType.All;
    private object? modeMsgController;
    public Node? globalBlocker;
    private readonly Vector3 fingerImageDefaultPos = new(0f, 130f, 0f);
    private ICheatPanel? cheatWin;
    private RectTransform? maskFollow;
    private bool maskFollowWorld;

    public WindowManager() => queueingMessages = new DelayedMessageQueue<WindowID, WindowManager>(this);

    /// <summary>The window templates in load order (their addresses).</summary>
    public static IReadOnlyList<string> TemplateNames => WindowTemplateTable.LoadOrder;

    public AvailiableSceneType CurrentSceneType => currentSceneType;

    public WindowBase? CurrentOpenedWindow => currentOpenedWindow;

    /// <summary>The back stack, bottom first.</summary>
    public IReadOnlyList<WindowBase> OpenWindows => openWindows;

    public int WindowCount => windows.Count;

    public int QueuedMessageCount => queueingMessages.Count;

    public ICheatPanel? CheatWindow => cheatWin;

    // ---- set-up and registry ----

    public bool Init(Injector? injector, AvailiableSceneType sceneType, CameraResolution2D? camera)
    {
        if (injector == null)
            return false;
        uiCamera = camera;
        mainInjector = injector;
        injector.Bind(this);
        injector.Bind<IMessageController<WindowID, WindowManager>>(this);
        try
        {
            injector.Inject(this);
        }
        catch (InjectorException e)
        {
            Log.Error(e.Message);
        }
        modeMsgController ??= owner;
        bool result = owner != null && InitContainer(injector);
        ChangeSceneType(sceneType);
        maskRoot?.SetActive(false);
        return result;
    }

    public bool InitContainer(Injector injector)
    {
        windows = new Dictionary<WindowID, WindowBase>();
        openWindows = new List<WindowBase>();
        uiRoots = new Dictionary<WindowType, ObjectContainer<RootAlignType, Node>>();
        uiCanvases = new Dictionary<WindowType, UiCanvas>();
        var canvases = Node.GetComponentsInChildren<UiCanvas>(includeInactive: true);
        for (var type = WindowType.HUD; type < WindowType.Max; type++)
        {
            var canvas = getNodeNameIndex(canvases, type.ToString());
            if (canvas == null)
                continue;
            var roots = new ObjectContainer<RootAlignType, Node>();
            uiRoots[type] = roots;
            uiCanvases[type] = canvas;
            var safe = canvas.Node.GetComponentInChildren<SafeArea>(includeInactive: true);
            if (safe == null)
                return false;
            roots.Add(RootAlignType.SafeArea, safe.Node);
            for (int i = 0; i < safe.Node.ChildCount; i++)
            {
                var child = safe.Node.GetChild(i);
                int align = StringUtils.IsContainEnumIndex(typeof(RootAlignType), child.Name);
                if (align >= 0)
                    roots.Add(Enum.Parse<RootAlignType>(child.Name), child);
            }
        }
        foreach (var name in WindowTemplateTable.LoadOrder)
            LoadWindow(name, injector);
        return true;
    }

    private static UiCanvas? getNodeNameIndex(List<UiCanvas> canvases, string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var c in canvases)
        {
            if (c.Node.Name == name)
                return c;
        }
        return null;
    }

    private void LoadWindow(string name, Injector injector)
    {
        var node = Engine.Assets.Instantiate(name);
        if (node == null)
            return;
        var window = node.GetComponent<WindowBase>();
        if (window != null)
        {
            window.InitWindow(this, this);
            Add(window.GetID(), window);
            return;
        }
        var cheat = node.GetComponent<ICheatPanel>();
        if (cheat != null)
        {
            cheatWin = cheat;
            var root = GetRoot(WindowType.Popup, RootAlignType.SafeArea);
            node.SetParent(root);
            node.LocalPosition = Vector3.Zero;
            node.LocalRotation = 0f;
            node.LocalScale = Vector3.One;
            try
            {
                injector.Inject(cheat);
            }
            catch (InjectorException e)
            {
                Log.Error(e.Message);
            }
            Log.Info("init fin. cheat win");
        }
    }

    public void UpdateContainer(float time) => queueingMessages.Update(time);

    public void DestroyContainer()
    {
    }

    public bool Add(WindowID key, WindowBase? newObject)
    {
        if (newObject == null)
            return false;
        var root = GetRoot(newObject.MyWindowType, newObject.RootAlign);
        if (root == null || windows.ContainsKey(key))
            return false;
        windows[key] = newObject;
        var node = newObject.Node;
        node.SetParent(root);
        node.SetAsLastSibling();
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0f;
        node.LocalScale = Vector3.One;
        return true;
    }

    public bool Remove(WindowID key) => windows.Remove(key);

    public WindowBase? Get(WindowID ID, int index = 0) => windows.GetValueOrDefault(ID);

    /// <summary>The registered window of that id as <typeparamref name="T"/>, or null.</summary>
    public T? GetWindow<T>(WindowID windowId) where T : WindowBase => windows.GetValueOrDefault(windowId) as T;

    public Node? GetRoot(WindowType type, RootAlignType align) =>
        uiRoots.TryGetValue(type, out var roots) ? roots.Get(align) : null;

    public UiCanvas? GetCanvas(WindowType type) => uiCanvases.GetValueOrDefault(type);

    public Camera? GetCamera() => uiCamera?.MainCamera;

    public Vector2 GetScreenBound() => uiCamera != null ? uiCamera.GetColliderSize() : Vector2.Zero;

    public IWindowGameMode? GetOwner() => owner;

    public Injector? GetInjector() => mainInjector;

    public bool IsOpen(WindowID windowId) => windows.TryGetValue(windowId, out var w) && w.Node.ActiveInHierarchy;

    public bool IsNull() => false;

    public void ChangeSceneType(AvailiableSceneType sceneType)
    {
        if (sceneType == AvailiableSceneType.All || sceneType == AvailiableSceneType.Max || sceneType == currentSceneType)
            return;
        currentSceneType = sceneType;
    }

    // ---- opening and closing ----

    /// <summary>Starts opening the window and returns at once.</summary>
    public void Open(WindowID windowId, bool overlap) => Engine.Tasks.Forget(() => OpenAsync(windowId, overlap));

    /// <summary>Starts closing the window and returns at once.</summary>
    public void Close(WindowID windowId) => Engine.Tasks.Forget(() => CloseAsync(windowId));

    public async Task OpenAsync(WindowID windowId, bool overlap)
    {
        if (!windows.TryGetValue(windowId, out var window))
            return;
        var scene = window.GetAvailiableSceneType();
        if (scene != AvailiableSceneType.All && scene != currentSceneType)
            return;
        if (window.CurrentState is WinState.Opening or WinState.Open)
            return;
        if (currentOpenedWindow != null && !overlap)
        {
            if (currentOpenedWindow.GetID() == windowId)
            {
                currentOpenedWindow = null;
            }
            else
            {
                var replaced = currentOpenedWindow;
                await replaced.Close();
                RemoveFromBackStack(replaced);
                if (currentOpenedWindow == replaced)
                    currentOpenedWindow = null;
            }
        }
        currentOpenedWindow = window;
        BringToFront(window);
        Engine.Tasks.Forget(window.Open);
        if (window.IstrackingStack)
        {
            // A window reopened while still listed moves to the top instead of standing twice.
            openWindows.Remove(window);
            openWindows.Add(window);
        }
    }

    /// <summary>
    /// A layer draws its windows in hierarchy order, so the window opening now goes last under its anchor and its
    /// anchor last in the layer: it covers every window opened before it on that layer, whatever their registration
    /// order. The developer panel stays over them all.
    /// </summary>
    private void BringToFront(WindowBase window)
    {
        var node = window.Node;
        node.SetAsLastSibling();
        var anchor = node.Parent;
        if (anchor != null && anchor.GetComponent<SafeArea>() == null)
            anchor.SetAsLastSibling();
        cheatWin?.Node.SetAsLastSibling();
    }

    public async Task CloseAsync(WindowID windowId)
    {
        if (!windows.TryGetValue(windowId, out var window))
            return;
        if (openWindows.Count > 0 && openWindows[^1].GetID() == windowId)
            openWindows.RemoveAt(openWindows.Count - 1);
        else
            // A tracked window closed while not on top leaves the stack too, so the back key never meets it again.
            RemoveFromBackStack(window);
        await window.Close();
        if (currentOpenedWindow == window)
        {
            currentOpenedWindow = null;
            return;
        }
        if (currentOpenedWindow != null && currentOpenedWindow.GetID() == windowId)
        {
            await currentOpenedWindow.Close();
            currentOpenedWindow = null;
        }
    }

    private void RemoveFromBackStack(WindowBase window)
    {
        for (int i = openWindows.Count - 1; i >= 0; i--)
        {
            if (openWindows[i] == window)
                openWindows.RemoveAt(i);
        }
    }

    public void EscapeKeyDown()
    {
        // While the tutorial's focus points at a control only that control takes input: a back key that closed
        // the window holding it (or opened the quit dialog under the mask) would leave the player unable to go on.
        if (maskRoot is { ActiveInHierarchy: true })
            return;
        if (openWindows.Count == 0)
        {
            Open(WindowID.GameQuitWin, true);
            return;
        }
        if (owner == null || owner.IsTutorial())
            return;
        var top = openWindows[^1];
        var target = currentOpenedWindow != null && currentOpenedWindow.GetID() == top.GetID() ? currentOpenedWindow : top;
        if (target.IstrackingStack)
            Close(target.GetID());
    }

    public void ClearOpendWindow()
    {
    }

    public void Disable()
    {
    }

    public void Enable()
    {
    }

    public void SetRootCanvas()
    {
    }

    public bool removeOpenedWindow(WindowID windowId)
    {
        if (openWindows.Count == 0)
            return false;
        var top = openWindows[^1];
        if (top == null)
        {
            openWindows.RemoveAt(openWindows.Count - 1);
            return false;
        }
        if (top.GetID() != windowId)
            return false;
        openWindows.RemoveAt(openWindows.Count - 1);
        Log.Info("Close Window : " + windowId);
        return true;
    }

    // ---- commands ----

    public bool Execute(
        IMessagePort<WindowID, WindowManager>? sender,
        IMessageAction<WindowID, WindowManager>? action,
        IMessageAction<WindowID, WindowManager>? callback) =>
        queueingMessages.Execute(sender, action, callback);

    /// <summary>Runs a window command with no sender.</summary>
    public bool Execute(IMessageAction<WindowID, WindowManager>? action, IMessageAction<WindowID, WindowManager>? callback = null) =>
        queueingMessages.Execute(null, action, callback);

    public float GetMessageDelay() => 0f;

    /// <summary>Sets the game-mode controller the relay sends to (the owner mode by default).</summary>
    public void SetMessageController<TMode>(IMessageController<TMode> controller) => modeMsgController = controller;

    public IMessageController<TMode>? GetMessageController<TMode>() => modeMsgController as IMessageController<TMode>;

    /// <summary>Relays a game-mode command to the game mode with this manager as sender; false while no mode is set.</summary>
    public bool SendMsgToGameMode<TMode>(IMessageAction<TMode>? action, IMessageAction<TMode>? callback = null) =>
        MessageRelay.Send(this as IMessagePort<TMode>, modeMsgController as IMessageController<TMode>, action, callback);

    // ---- access for windows ----

    public UserInfo? GetUserInfo() => owner?.GetOwner()?.GetUserInfo();

    public ITableContainer? GetTable() => owner?.GetOwner() != null ? AppMain.Tables : null;

    public ITable<int>? GetTable(TableIndex index) => GetTable()?.GetTable(index);

    public int GetTableMax(TableIndex index) => GetTable(index)?.GetMax() ?? 0;

    public ITable<int>? GetTable(TableIndex index, int id)
    {
        Log.Info("find id " + id);
        return GetTable()?.GetData(index, id) as ITable<int>;
    }

    public GameStatCalculator? GetStatCalcaultor() => owner?.GetOwner()?.StatCalculator;

    public ResourceAllocator? GetResAllocator() => owner?.GetOwner()?.ResourceAllocator;

    public Color GetCostTextColor(CostType costType, double neededCost)
    {
        if (userInfo == null)
            return GlobalConstants.NotEnoughMoney;
        double balance;
        switch (costType)
        {
            case CostType.Money:
                balance = userInfo.GetDoubleData(DoubleUserInfoIndex.Money);
                break;
            case CostType.Dia:
                balance = userInfo.GetIntData(IntUserInfoIndex.Diamond);
                break;
            case CostType.MachineMaterial:
                balance = userInfo.GetIntData(IntUserInfoIndex.MachineMaterial);
                break;
            case CostType.ADMoney:
                balance = userInfo.GetIntData(IntUserInfoIndex.ADSkipMoney);
                break;
            default:
                return neededCost <= 0d ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney;
        }
        return neededCost <= balance ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney;
    }

    // ---- tutorial mask ----

    public void SetMaskOn(bool maskOn, bool fingerOn)
    {
        maskRoot?.SetActive(maskOn);
        fingerNode?.SetActive(fingerOn);
        if (!maskOn)
            maskFollow = null;
    }

    /// <summary>
    /// Keeps the hole and the finger over a control for as long as the mask shows (or until another point is
    /// given): a control of a screen window, or with <paramref name="inWorld"/> one of a world canvas, seen through
    /// the main camera. So the hole rides a popup's opening bounce, a scrolled list or a camera move.
    /// </summary>
    public void SetMaskFollow(RectTransform? control, bool inWorld)
    {
        maskFollow = control;
        maskFollowWorld = inWorld;
    }

    /// <summary>The control the hole follows, or null.</summary>
    public RectTransform? MaskFollow => maskFollow;

    /// <summary>The canvas point over a control: its centre, projected from the world for a world canvas's control.</summary>
    public Vector2 ControlToCanvas(RectTransform control, bool inWorld)
    {
        var centre = control.CanvasRect.Center;
        if (!inWorld)
            return centre;
        var canvas = control.Node.GetComponentInParent<UiWorldCanvas>(includeInactive: true);
        if (canvas == null)
            return centre;
        var world = canvas.CanvasToWorld(centre);
        return WorldToCanvas(new Vector3(world.X, world.Y, 0f));
    }

    /// <summary>The world point of a world canvas's control (its centre); false for a control not on one.</summary>
    public static bool TryGetWorldPoint(RectTransform? control, out Vector3 world)
    {
        world = Vector3.Zero;
        var canvas = control?.Node.GetComponentInParent<UiWorldCanvas>(includeInactive: true);
        if (control == null || canvas == null)
            return false;
        var p = canvas.CanvasToWorld(control.CanvasRect.Center);
        world = new Vector3(p.X, p.Y, 0f);
        return true;
    }

    /// <summary>Puts the hole (and the finger) at a point of the canvas, with a scale, pointing from below (1) or above (0).</summary>
    public void SetMaskCirclePosition(Vector2 pos, Vector3 unmaskScale, int direction)
    {
        if (unMaskNode != null)
        {
            unMaskNode.SetCanvasPosition(pos);
            unMaskNode.Node.LocalScale = unmaskScale;
        }
        if (fingerNode?.GetComponent<RectTransform>() is { } finger)
            finger.SetCanvasPosition(pos);
        if (fingerNode == null || fingerUpdownNode == null || fingerDownUpNode == null)
            return;
        if (direction == 1)
        {
            fingerDownUpNode.Node.SetActive(true);
            fingerUpdownNode.Node.SetActive(false);
        }
        else if (direction == 0)
        {
            fingerDownUpNode.Node.SetActive(false);
            fingerUpdownNode.Node.SetActive(true);
        }
    }

    /// <summary>The same with the point taken from a UI rectangle's centre.</summary>
    public void SetMaskCirclePosition(RectTransform? rect, Vector3 unmaskscale, int direction)
    {
        if (unMaskNode == null || rect == null)
            return;
        SetMaskCirclePosition(rect.CanvasRect.Center, unmaskscale, direction);
    }

    /// <summary>The canvas point (design units) over a world point, seen through the main camera; the point itself without a camera.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = GetCamera() ?? Engine.Rendering.MainCamera;
        var canvas = GetCanvas(WindowType.Popup);
        if (camera == null || canvas == null)
            return new Vector2(world.X, world.Y);
        return canvas.ScreenToCanvas(camera.WorldToScreenPoint(world));
    }

    public void SetGlobalBlocker(bool on) => globalBlocker?.SetActive(on);

    public void OnClickCheatWin()
    {
        if (cheatWin == null)
            return;
        if (cheatWin.Node.ActiveSelf)
            cheatWin.Close();
        else
            cheatWin.Show();
    }

    // ---- frame ----

    protected override void Update()
    {
        UpdateContainer(Engine.Time.DeltaTime);
        if (Engine.Input.BackPressed)
            EscapeKeyDown();
    }

    // After the camera's drag and every window's layout change of the frame, so the hole sits where the control is drawn.
    protected override void LateUpdate()
    {
        if (maskFollow == null || maskRoot == null || !maskRoot.ActiveSelf || unMaskNode == null)
            return;
        SetMaskCirclePosition(ControlToCanvas(maskFollow, maskFollowWorld), unMaskNode.Node.LocalScale, -1);
    }

    internal IReadOnlyDictionary<WindowMsgID, Func<bool>> BooleanActions => booleanActions;

    internal IReadOnlyList<WindowBase> StashWindows => stashWindows;

    internal Vector3 FingerImageDefaultPos => fingerImageDefaultPos;
}
