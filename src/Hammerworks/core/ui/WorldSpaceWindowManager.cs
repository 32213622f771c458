/*
 * Loads the world windows in Init and then acts as their registry, message controller and data
 * source. Init binds the manager in the injector, fills the injected fields, registers fallback
 * templates and loads the windows; LoadWindow files each one under the id it reports. Lookups,
 * Open and Close work on those lists, while messages come in through Execute and go out through
 * the two Send methods. Game data is reached through the injected game mode, and the slot and
 * supply queries answer false, -1 or null when it is missing.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Owns the windows placed in the game world: creates them when the factory mode starts (four line panels, twelve
/// site cards, the two floating-text containers), keeps them in lists by id in load order, runs the commands
/// addressed to them and answers the line panels' questions about slots and supply machines.
/// </summary>
public sealed class WorldSpaceWindowManager : Behaviour, IObjectContainer<WorldSpaceWindowID, WorldSpaceWindowBase>,
    IInjectable, IMessagePort<WindowID, WindowManager>, IMessageController<WorldSpaceWindowManager>
{
    public const int LineWindowCount = 4;
    public const int SiteCardCount = 12;

    public readonly List<UiWorldCanvas?> worldSpaceCanvases = new();
    public Camera? worldSpaceCamera;
    public Node? maskBlockNode;
    public Node? maskNode;
    public Node? maskDirectionFingerNode;
    /// <summary>
    /// Kept as object because the controller's type argument is chosen per call; SendMsgToGameMode
    /// casts it to the one it needs.
    /// </summary>
    private object? modeMsgController;
    [Inject]
    private IMessageController<WindowID, WindowManager>? windMgrController = null;
    /// <summary>
    /// A list is created when the first window of its id loads, so a missing key means no such
    /// window. Entries are appended and not removed, which keeps the indexes passed to Get stable.
    /// </summary>
    private readonly Dictionary<WorldSpaceWindowID, List<WorldSpaceWindowBase>> windows = new();
    [Inject]
    private IWindowGameMode? owner = null;
    public AvailiableSceneType currentSceneType = AvailiableSceneType.Factory;

    public int WindowCount
    {
        get
        {
            int n = 0;
            foreach (var list in windows.Values)
                n += list.Count;
            return n;
        }
    }

    /// <summary>
    /// Each call loads a full set of windows and appends it to the lists, so call it once per
    /// manager. Without an injector nothing is loaded.
    /// </summary>
    public void Init(Injector? injector, AvailiableSceneType sceneType, Camera? camera)
    {
        if (injector == null)
            return;
        injector.Bind(this);
        injector.Bind<IMessageController<WorldSpaceWindowManager>>(this);
        try
        {
            injector.Inject(this);
        }
        catch (InjectorException e)
        {
            // An injection failure is only logged and loading goes on; if owner is still null, the
            // data getters return null.
            Log.Error(e.Message);
        }
        // A controller set earlier through SetMessageController is kept; the game mode is only the
        // default.
        modeMsgController ??= owner;
        maskBlockNode?.SetActive(false);
        maskNode?.SetActive(false);
        foreach (var canvas in worldSpaceCanvases)
        {
            if (canvas != null)
                canvas.Camera = worldSpaceCamera;
        }
        // Must be set before the loads below, because LoadWindow hands this camera to each new
        // window's canvas.
        worldSpaceCamera = camera;
        // Must precede the loads: it gives each address that has no template a plain window and
        // leaves existing templates alone.
        WorldSpaceWindowTemplates.Register(Engine);
        for (int i = 0; i < LineWindowCount; i++)
        {
            // Panels get line indexes 0 to 3, which GetProductionLineWin later matches. A window
            // that is not an ILineWindow stays listed but gets no index.
            if (LoadWindow(WorldSpaceWindowTemplates.ProductionLineWin) is ILineWindow line)
                line.SetData(i);
        }
        for (int i = 0; i < SiteCardCount; i++)
            LoadWindow(WorldSpaceWindowTemplates.WorldLineStatusWin);
        LoadWindow(WorldSpaceWindowTemplates.ProductHPContainerWin);
        LoadWindow(WorldSpaceWindowTemplates.ProfitTextContainerWin);
    }

    /// <summary>
    /// Returns null and lists nothing when the asset gives no node or the node has no
    /// WorldSpaceWindowBase.
    /// </summary>
    private WorldSpaceWindowBase? LoadWindow(string name)
    {
        var node = Engine.Assets.Instantiate(name);
        var window = node?.GetComponent<WorldSpaceWindowBase>();
        if (node == null || window == null)
            return null;
        // The key is the id set on the window itself, not derived from the asset name.
        if (!windows.TryGetValue(window.GetID(), out var list))
        {
            list = new List<WorldSpaceWindowBase>();
            windows[window.GetID()] = list;
        }
        // Runs before the window joins the list, so Get cannot yet find it during its own Init.
        window.Init(this, this);
        node.SetParent(Node);
        node.SetAsLastSibling();
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0f;
        node.LocalScale = Vector3.One;
        var canvas = node.GetComponent<UiWorldCanvas>();
        if (canvas != null)
            canvas.Camera = worldSpaceCamera;
        list.Add(window);
        return window;
    }

    public bool InitContainer(Injector injector) => true;

    public void UpdateContainer(float time)
    {
    }

    public void DestroyContainer()
    {
    }

    public void ChangeSceneType(AvailiableSceneType sceneType)
    {
    }

    public void MakeTutorialStatus()
    {
    }

    public bool Add(WorldSpaceWindowID key, WorldSpaceWindowBase newObject) => true;

    public bool Remove(WorldSpaceWindowID key) => true;

    /// <summary>
    /// The index is the load position within the id; with twelve site cards loaded, 0 to 11 are
    /// valid and 12 gives null.
    /// </summary>
    public WorldSpaceWindowBase? Get(WorldSpaceWindowID ID, int index)
    {
        if (!windows.TryGetValue(ID, out var list) || index < 0 || index >= list.Count)
            return null;
        return list[index];
    }

    public int GetMaxCount(WorldSpaceWindowID id) => windows.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>
    /// Opens the id's whole list, so ProductionLineWin shows all its panels at once; an id with no
    /// list is ignored.
    /// </summary>
    public void Open(WorldSpaceWindowID id, bool overlap = true)
    {
        if (!windows.TryGetValue(id, out var list))
            return;
        for (int i = 0; i < list.Count; i++)
            list[i].Open();
    }

    public void Close(WorldSpaceWindowID id)
    {
        if (!windows.TryGetValue(id, out var list))
            return;
        for (int i = 0; i < list.Count; i++)
            list[i].Close();
    }

    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, IMessageAction<WorldSpaceWindowManager>? action, IMessageAction<WorldSpaceWindowManager>? callback) =>
        MessageDispatch.Execute(sender, this, action, callback);

    /// <summary>
    /// The casts yield null rather than throw when TMode does not fit this manager or the stored
    /// controller, and that null is passed on.
    /// </summary>
    public bool SendMsgToGameMode<TMode>(IMessageAction<TMode>? action, IMessageAction<TMode>? callback = null) =>
        MessageRelay.Send(this as IMessagePort<TMode>, modeMsgController as IMessageController<TMode>, action, callback);

    public bool SendMsgToWindowManager(IMessageAction<WindowID, WindowManager>? action, IMessageAction<WindowID, WindowManager>? callback = null) =>
        MessageRelay.Send(this, windMgrController, action, callback);

    public void SetMessageController<TMode>(IMessageController<TMode> controller) => modeMsgController = controller;

    public IMessageController<WindowID, WindowManager>? GetMessageController() => windMgrController;

    public void SetMessageController(WindowID ID, IMessageController<WindowID, WindowManager> messageCenter) => windMgrController = messageCenter;

    public IWindowGameMode? GetOwner() => owner;

    public UserInfo? GetUserInfo() => owner?.GetOwner()?.GetUserInfo();

    /// <summary>
    /// The table itself comes from the static AppMain.Tables; the owner check withholds it until
    /// the game mode has an owner.
    /// </summary>
    public ITable<int>? GetTable(TableIndex index) => owner?.GetOwner() != null ? AppMain.Tables.GetTable(index) : null;

    public ResourceAllocator? GetResAllocator() => owner?.GetOwner()?.ResourceAllocator;

    public GameStatCalculator? GetStatCalcaultor() => owner?.GetOwner()?.StatCalculator;

    public Node? GetMaskBlockNode() => maskBlockNode;

    public Node? GetMaskNode() => maskNode;

    public Node? GetMaskDirectionFingerNode() => maskDirectionFingerNode;

    // ---- the line panels' questions ----

    public WorldSpaceWindowBase? GetProductionLineWin(int lineIndex)
    {
        if (!windows.TryGetValue(WorldSpaceWindowID.ProductionLineWin, out var list))
            return null;
        // Matches on LineIndex rather than list position, so a panel that failed to load does not
        // shift the others.
        foreach (var w in list)
        {
            if (w is ILineWindow line && line.LineIndex == lineIndex)
                return w;
        }
        return null;
    }

    /// <summary>
    /// Asks about the currently selected factory, so the answer can change with the selection;
    /// false without user info.
    /// </summary>
    public bool IsSlotMount(int line, int slot)
    {
        var info = GetUserInfo();
        return info != null && info.CanMountMachine(info.GetSelectedWorldFactory(), line, slot);
    }

    /// <summary>
    /// -1 means there is no user info to ask.
    /// </summary>
    public int GetSlotLevel(int line, int slot) => GetUserInfo()?.GetSlotLevel(line, slot) ?? -1;

    public int GetSupplierLevel(int line)
    {
        var info = GetUserInfo();
        return info?.GetSupplierSlotLevel(info.GetSelectedWorldFactory(), line) ?? -1;
    }

    /// <summary>
    /// Takes the bonus from the first row whose SupplyMachineID equals the line number; -1 stands
    /// for no table, no rows or no match, so check for it before multiplying.
    /// </summary>
    public float GetSupplierMultiply(int line)
    {
        if (GetTable(TableIndex.SupplyMachine) is not SupplyMachineTable table)
            return -1f;
        if (table.Rows == null)
            return -1f;
        foreach (var row in table.Rows)
        {
            if (row != null && row.SupplyMachineID == line)
                return row.DisplayBonusValue;
        }
        return -1f;
    }

    /// <summary>
    /// Goes from the line to its supplier's product in the selected factory, then to that product's
    /// table row and the sprite named there. A missing user info, allocator, table or row ends the
    /// chain with null.
    /// </summary>
    public Sprite? GetSupplyIcon(int line)
    {
        var info = GetUserInfo();
        var alloc = GetResAllocator();
        if (info == null || alloc == null || GetTable(TableIndex.Product) is not ProductTable products)
            return null;
        int group = info.GetSupplierProduct(info.GetSelectedWorldFactory(), line);
        var row = products.GetData(group, 0);
        return row == null ? null : alloc.GetSprite(row.SpriteName);
    }
}
