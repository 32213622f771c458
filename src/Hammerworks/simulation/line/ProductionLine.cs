/*
 * Runs one conveyor line from supply to payment. Makers and other parts send commands through
 * Execute, and made products are listed in ontheLine. The shipper calls Shipping, which queues a
 * product in waitingToLoad; UpdateLogic then moves the queue's head into the current transporter,
 * one step per frame. A departing transporter calls GetTransporterProfit for the money and
 * readyNextTransrpoter for its successor. Products stay in ontheLine while waiting or loaded, so
 * the counts depend on list and transporters agreeing. Init must run before the rest, since it
 * wires up the callbacks, transporters and supplier.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// One conveyor line: its supplier, belt, shipper, three transporters, up to five machines and a manager. It
/// lists the products it made until they are retrieved, queues shipped ones for loading, keeps the tired machines
/// in first-come order, and runs the line commands its parts send.
/// </summary>
public class ProductionLine : PooledGameObject, IMessageController<ProductionLine>, IStatSupplyLine
{
    public const string TransporterTemplatePrefix = "Vehicle_Prefab_0_";
    public const string BGTemplateFormat = "BG{0}";
    public const string DungeonBGTemplateFormat = "DungeonBG{0}";
    public const int TransporterCount = 3;
    public const int MachineSlotCount = 5;
    public static readonly Vector3 ManagerLocalPosition = new(33f, -43f, 0f);

    public Node? factoryOnNode;
    public Node? BGNode;
    public ProductSupplyer? productSupplyer;
    public Line? productLine;
    public Shipper? productShipper;
    public readonly List<Transporter> productTransporter = new();
    public Node? managerPosition;
    public List<Node> managerAtkPositions = new();
    public Node? transporterStartPosition;
    public Node? transporterDestPosition;
    protected PooledGameObject? currentManager;
    /// <summary>
    /// Keyed by slot index. A null value is a slot that was used and then emptied, so a present key
    /// does not mean a mounted machine.
    /// </summary>
    protected readonly Dictionary<int, Machine?> machines = new();
    /// <summary>
    /// Receives the commands and payments of this line. It may come from the injector, while
    /// modeOwner below is the mode passed to Init and supplies the tables and calculator for
    /// profits.
    /// </summary>
    protected ILineGameMode? modeMsgController;
    protected ILineScreens? worldSpaceWindMgrController;
    /// <summary>
    /// Index of the transporter to load next. Its users set it back to 0 when it falls outside the
    /// list, which may hold fewer than three entries.
    /// </summary>
    protected int lastLoadedTransporterIndex;
    /// <summary>
    /// First in, first out. Products here are normally still in ontheLine as well, because Shipping
    /// does not take them out of it.
    /// </summary>
    protected readonly List<ProductBase> waitingToLoad = new();
    protected int lineIndex;
    protected ILineGameMode? modeOwner;
    public List<Node> factoryIndexNameTag = new();
    public List<Node> boostEffectNodes = new();
    /// <summary>
    /// Products from AddQueue until RemoveQueue, whether they lie on the belt, wait for loading or
    /// are in a transporter.
    /// </summary>
    protected readonly List<ProductBase> ontheLine = new();
    /// <summary>
    /// Oldest first and without duplicates, so a single Remove takes a machine out completely.
    /// </summary>
    protected readonly List<Machine> tiredMachines = new();
    public AutoFindClicker? autoClicker;
    protected bool open;

    private Action<List<ProductBase>, Vector3, float>? profitCallback;
    private Action? departureCallback;
    private Action<ProductBase>? shipCallback;
    private Action<ProductBase>? wallCallback;

    public int LineIndex => lineIndex;

    public bool IsOpen => open;

    public int LastLoadedTransporterIndex => lastLoadedTransporterIndex;

    public IReadOnlyList<ProductBase> WaitingToLoad => waitingToLoad;

    public IReadOnlyList<ProductBase> OnTheLine => ontheLine;

    public IReadOnlyList<Machine> TiredMachines => tiredMachines;

    /// <summary>What a placed manager must answer to (its line gives it frame time and calls it home).</summary>
    public ILineManager? Manager => currentManager as ILineManager;

    public ILineGameMode? GetOwner() => modeOwner;

    public ILineGameMode? GameMode => modeMsgController;

    public ILineScreens? Screens => worldSpaceWindMgrController;

    public void Init(int index, bool open, ILineGameMode? modeOwner, Injector? injector)
    {
        lineIndex = index;
        if (injector != null)
        {
            // A service missing from the injector is not fatal: the mode falls back to the
            // argument, and the screens stay null, which their callers check for.
            modeMsgController = TryGet<ILineGameMode>(injector) ?? modeOwner;
            worldSpaceWindMgrController = TryGet<ILineScreens>(injector);
        }
        else
        {
            modeMsgController = modeOwner;
        }

        // The delegates are created once and kept, so a repeated Init hands the parts the same
        // instances.
        shipCallback ??= Shipping;
        wallCallback ??= retrieveProduct;
        productShipper?.Init(shipCallback, wallCallback);

        var resources = injector != null ? TryGet<ResourceAllocator>(injector) : modeOwner?.Resources;
        resources ??= modeOwner?.Resources;
        // Without an allocator Init ends here. The index, controllers and shipper callbacks are
        // set by then, but the transporters, supplier, open flag and background are left as they
        // were.
        if (resources == null)
        {
            Log.Error("ResAllocator error: in ProductionLine");
            return;
        }

        // The three transporters of a line share one template chosen by the line index: index 2
        // gives "Vehicle_Prefab_0_2".
        string address = TransporterTemplatePrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        productTransporter.Clear();
        for (int i = 0; i < TransporterCount; i++)
        {
            var transporter = resources.Get(address)?.GetComponent<Transporter>();
            if (transporter == null)
            {
                // A transporter that cannot be had is skipped, so later code goes by the list's
                // count and not by TransporterCount.
                continue;
            }

            transporter.Node.SetParent(Node, false);
            ResetLocalPose(transporter.Node);
            productTransporter.Add(transporter);
        }

        profitCallback ??= GetTransporterProfit;
        departureCallback ??= readyNextTransrpoter;
        var start = transporterStartPosition?.Position ?? Node.Position;
        var dest = transporterDestPosition?.Position ?? Node.Position;
        foreach (var transporter in productTransporter)
        {
            transporter.Init(profitCallback, departureCallback, start, dest);
        }

        // This must follow the filling of productTransporter, because it passes this line to the
        // transporters in that list. The shipper is not among the parts told; it works through its
        // two callbacks.
        SetMessageController(modeMsgController);
        this.modeOwner = modeOwner;
        RefreshNameTag();
        SetOnFactory(open);
        worldSpaceWindMgrController?.RefreshStackedProductNum(lineIndex, GetSuppliedProductCount());
        // This builds fresh makers, so supply data set before Init is lost and nothing is made
        // until a maker is set or run.
        productSupplyer?.InitSupplyer(this);
        // Without a player the count is 0, which asks for the template "BG0".
        SetBG(modeOwner?.Player?.GetIntData(IntUserInfoIndex.SellOffCount) ?? 0);
        autoClicker?.SetMessageController(modeMsgController);
    }

    private static T? TryGet<T>(Injector injector)
        where T : class
    {
        try
        {
            // An InjectorException is turned into null so that callers can use a fallback; other
            // exceptions pass through.
            return injector.GetInstance<T>();
        }
        catch (InjectorException)
        {
            return null;
        }
    }

    private static void ResetLocalPose(Node node)
    {
        node.LocalRotation = 0f;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
    }

    /// <summary>Stores the game-mode controller and makes this line the line controller of its parts.</summary>
    public virtual void SetMessageController(ILineGameMode? controller)
    {
        modeMsgController = controller;
        productSupplyer?.SetMessageController(this);
        productLine?.SetMessageController(this);
        foreach (var transporter in productTransporter)
        {
            if (!transporter.IsDestroyed)
            {
                transporter.SetMessageController(this);
            }
        }
    }

    public virtual void SetMessageController(ILineScreens? controller) => worldSpaceWindMgrController = controller;

    public virtual bool Execute(IMessagePort<ProductionLine>? sender, IMessageAction<ProductionLine>? action, IMessageAction<ProductionLine>? callback) =>
        MessageDispatch.Execute(sender, this, action, callback);

    /// <summary>Frame step from the game mode; the supplier counts its own time.</summary>
    public void UpdateLogic(float deltaTime)
    {
        // The manager is ticked even while the line is closed; only the loading below depends on
        // the open flag.
        Manager?.UpdateLogic(deltaTime);
        if (open && waitingToLoad.Count > 0)
        {
            moveToShip();
        }
    }

    protected void moveToShip()
    {
        if (waitingToLoad.Count == 0 || productTransporter.Count == 0)
        {
            return;
        }

        if (lastLoadedTransporterIndex < 0 || lastLoadedTransporterIndex >= productTransporter.Count)
        {
            lastLoadedTransporterIndex = 0;
        }

        var transporter = productTransporter[lastLoadedTransporterIndex];
        // A hidden transporter is first told to get ready, and this frame loads nothing. The
        // product stays at the head of the queue and is offered again in a later frame.
        if (transporter.CurrentState == TransporterState.HideWaiting)
        {
            transporter.SetReadyToLoad();
            return;
        }

        // A refused product keeps its place and is tried again next frame, so loading order
        // matches shipping order. At most one product is loaded per call.
        if (transporter.TryLoad(waitingToLoad[0]))
        {
            waitingToLoad.RemoveAt(0);
        }

        worldSpaceWindMgrController?.RefreshStackedProductNum(lineIndex, GetSuppliedProductCount());
    }

    /// <summary>The shipper's callback: the product is already off the belt.</summary>
    public void Shipping(ProductBase? product)
    {
        if (product == null)
        {
            return;
        }

        if (lastLoadedTransporterIndex < 0 || lastLoadedTransporterIndex >= productTransporter.Count)
        {
            lastLoadedTransporterIndex = 0;
        }

        worldSpaceWindMgrController?.DetachProductTextHP(product);
        // The product also stays in ontheLine, so it still counts as supplied until it takes up a
        // transporter slot.
        waitingToLoad.Add(product);
    }

    /// <summary>The shipper wall's callback for products that are never shipped.</summary>
    public void retrieveProduct(ProductBase? product)
    {
        if (product == null)
        {
            return;
        }

        worldSpaceWindMgrController?.DetachProductTextHP(product);
        // The product is not taken out of ontheLine here; it is handed to the retrieve command,
        // run with this line as its controller.
        Execute(null, new RetrieveProductMsg(product), null);
    }

    public void AddQueue(ProductBase? product)
    {
        if (product == null)
        {
            return;
        }

        // A product listed twice would be counted twice; the second arrival is refused but stays in play,
        // since the product is still on the belt under its first entry.
        if (ontheLine.Contains(product))
        {
            return;
        }

        ontheLine.Add(product);
        worldSpaceWindMgrController?.RefreshStackedProductNum(lineIndex, GetSuppliedProductCount());
    }

    public void RemoveQueue(ProductBase? product)
    {
        if (product == null)
        {
            return;
        }

        // Only the main list is changed. A product that is also in waitingToLoad or a transporter
        // has to be removed there separately, as EmptyProducts does. A product not listed is
        // ignored.
        ontheLine.Remove(product);
        if (worldSpaceWindMgrController != null)
        {
            worldSpaceWindMgrController.DetachProductTextHP(product);
            worldSpaceWindMgrController.RefreshStackedProductNum(lineIndex, GetSuppliedProductCount());
        }
    }

    public void AttachHPText(ProductBase? product, int fontSize)
    {
        if (product != null)
        {
            worldSpaceWindMgrController?.AttachProductTextHP(product, fontSize);
        }
    }

    public ProductBase? GetProduct(int index) => index >= 0 && index < ontheLine.Count ? ontheLine[index] : null;

    /// <summary>Whether the product lies on this line's belt (listed, and neither waiting to load nor loaded).</summary>
    public bool IsMyProduct(ProductBase? product)
    {
        // Being listed is not enough, since products keep their entry while waiting or loaded;
        // those two cases are ruled out here and in the loop below.
        if (product == null || !ontheLine.Contains(product) || waitingToLoad.Contains(product))
        {
            return false;
        }

        foreach (var transporter in productTransporter)
        {
            var cargo = transporter.UsedSlots;
            for (int i = 0; i < cargo.Count; i++)
            {
                if (ReferenceEquals(cargo[i], product))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Searches all listed products, including those waiting or loaded, and returns null when none
    /// is alive. On equal distance the earlier entry wins.
    /// </summary>
    public ProductBase? GetClosestProduct(Vector3 position)
    {
        ProductBase? best = null;
        float bestDistance = float.MaxValue;
        foreach (var product in ontheLine)
        {
            if (product == null || product.IsDestroyed)
            {
                continue;
            }

            // The squared distance gives the same ranking as the distance and needs no square
            // root.
            float d = Vector3.DistanceSquared(product.Node.Position, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = product;
            }
        }

        return best;
    }

    /// <summary>
    /// Counts products on the belt or waiting for a transporter. With 12 listed, of which 3 wait
    /// and 4 are loaded, the result is 12 - 4 = 8.
    /// </summary>
    public int GetSuppliedProductCount() => ontheLine.Count - getTransportingProductNum();

    public int getTransportingProductNum()
    {
        int count = 0;
        foreach (var transporter in productTransporter)
        {
            if (!transporter.IsDestroyed)
            {
                count += transporter.GetUsedSlotCount();
            }
        }

        return count;
    }

    /// <summary>
    /// -1 means there is no supplier; a supplier that has no maker yet gives 0.
    /// </summary>
    public int GetMaxSupplyerProductNum() => productSupplyer != null ? productSupplyer.GetMaxSupplyNum() : -1;

    public int GetProductID() => productSupplyer != null ? productSupplyer.GetProductID() : -1;

    public Node GetProductDropPosition() => productSupplyer?.GetDropProductPosition() ?? Node;

    public bool Mount(Machine? machine, int index)
    {
        if (machine == null)
        {
            Log.Info("--err: machine is NULL : productionLine");
            return false;
        }

        if (productLine == null)
        {
            Log.Info("--err: productLine is NULL : productionLine");
            return false;
        }

        var slot = productLine.GetSlot(index);
        if (slot == null)
        {
            Log.Info("--err: slotPosition is null : productionLine");
            return false;
        }

        // The belt can have more nodes than machine slots, because the shipper also stands at slot
        // nodes. Index 5 is refused here even if the belt has a node for it.
        if (index < 0 || index >= MachineSlotCount)
        {
            Log.Info("--err: index is invalid : productionLine");
            return false;
        }

        machines.TryAdd(index, null);
        // The previous machine is turned off before its entry is overwritten; afterwards the line
        // would hold no reference to it.
        Unmount(index);
        machines[index] = machine;
        // The machine is parented and its pose reset before TurnOn, so it starts up already
        // standing in its slot.
        machine.Node.SetParent(slot, false);
        ResetLocalPose(machine.Node);
        machine.TurnOn();
        return true;
    }

    public void Unmount(int index)
    {
        // An empty slot, an unknown index or a destroyed machine is left as it is. The tired list
        // is not touched here, so Reset clears it separately.
        if (machines.TryGetValue(index, out var machine) && machine != null && !machine.IsDestroyed)
        {
            machine.TurnOff(true);
            machines[index] = null;
        }
    }

    public Machine? GetMachine(int index) =>
        machines.Count == 0 || !machines.TryGetValue(index, out var machine) ? null : machine;

    public int GetMachineIndex(int machineID)
    {
        if (machines.Count == 0)
        {
            return -1;
        }

        for (int i = 0; i < MachineSlotCount; i++)
        {
            // Destroyed machines can still be in the map and are passed over. The overload below
            // compares references and does find them.
            if (machines.TryGetValue(i, out var m) && m != null && !m.IsDestroyed && m.MachineID == machineID)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetMachineIndex(Machine? machine)
    {
        if (machine == null || machines.Count == 0)
        {
            return -1;
        }

        for (int i = 0; i < MachineSlotCount; i++)
        {
            if (machines.TryGetValue(i, out var m) && ReferenceEquals(m, machine))
            {
                return i;
            }
        }

        return -1;
    }

    public bool PlacementManager(PooledGameObject? manager)
    {
        if (manager == null || managerPosition == null)
        {
            return false;
        }

        // The old manager is turned off first. When the check above fails, it stays in place and
        // false is returned.
        DisplacementManager();
        currentManager = manager;
        manager.Node.SetParent(managerPosition, false);
        ResetLocalPose(manager.Node);
        // This has to follow ResetLocalPose, which sets the position to zero.
        manager.Node.LocalPosition = ManagerLocalPosition;
        manager.TurnOn();
        return true;
    }

    public bool DisplacementManager()
    {
        if (currentManager == null)
        {
            return false;
        }

        currentManager.TurnOff(true);
        currentManager = null;
        return true;
    }

    public PooledGameObject? GetManager() => currentManager;

    public Node? GetManagerPosition(int slotIndex) =>
        slotIndex >= 0 && slotIndex < managerAtkPositions.Count ? managerAtkPositions[slotIndex] : null;

    public Node? GetManagerDefaultPosition() => managerPosition;

    public void AddTiredMachine(Machine? machine)
    {
        if (machine != null && !tiredMachines.Contains(machine))
        {
            tiredMachines.Add(machine);
        }
    }

    public Machine? GetTiredMachine() => tiredMachines.Count == 0 ? null : tiredMachines[0];

    /// <summary>
    /// The manager loses its target even when the machine was not in the list; only a null machine
    /// changes nothing.
    /// </summary>
    public void RemoveTiredMachine(Machine? machine)
    {
        if (machine == null)
        {
            return;
        }

        tiredMachines.Remove(machine);

        // The manager drops whatever it was working on and picks the oldest tired machine again once idle.
        Manager?.SetTiredMachine(null, null);
    }

    /// <summary>A machine's durability changed: its bar on the line screen follows.</summary>
    public void RefreshDuration(int machineID, int duration, int maxDuration) =>
        worldSpaceWindMgrController?.RefreshDuration(lineIndex, machineID, duration, maxDuration);

    /// <summary>The current maker's count toward its next supply, for the supply gauge.</summary>
    public void RefreshSupplyerInfo(float remainTime, float fullTime, int stackedNum) =>
        worldSpaceWindMgrController?.RefreshSupplyerInfo(lineIndex, remainTime, fullTime, stackedNum);

    public void SetProduct(ProductSupplyer.SupplyerType type, int productGroupID, float supplyTime, int supplyAmount, int maxSupplyNum, bool runImmediately) =>
        productSupplyer?.SetProduct(type, productGroupID, supplyTime, supplyAmount, maxSupplyNum, runImmediately);

    public void SetNormalSupply(int productGroupID, float supplyTime, int supplyAmount, int maxSupplyNum, bool runImmediately) =>
        SetProduct(ProductSupplyer.SupplyerType.Normal, productGroupID, supplyTime, supplyAmount, maxSupplyNum, runImmediately);

    public void SetProductScale(ProductSupplyer.SupplyerType type, float scale) => productSupplyer?.SetProductScale(type, scale);

    public void ChangeSupplyerMode(ProductSupplyer.SupplyerType type) => productSupplyer?.ChangeSupplyer(type);

    public Transporter? GetActiveTransporter()
    {
        // Returns the first transporter in list order with cargo, which need not be the one at
        // lastLoadedTransporterIndex.
        foreach (var transporter in productTransporter)
        {
            if (!transporter.IsDestroyed && transporter.GetUsedSlotCount() > 0)
            {
                return transporter;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves the shipper and the transporters' start together, so that products are shipped where
    /// the transporters load. The index is a belt slot: with three machine slots open it is 3. A
    /// slot without a node changes nothing.
    /// </summary>
    public void SetProductRetreiverPosition(int index)
    {
        SetShipperPosition(index);
        SetTransporterPosition(index);
    }

    public void SetShipperPosition(int index)
    {
        var slot = productLine?.GetSlot(index);
        if (productShipper != null && slot != null)
        {
            productShipper.Node.Position = slot.Position;
        }
    }

    public void SetTransporterPosition(int index)
    {
        var slot = productLine?.GetSlot(index);
        if (slot == null)
        {
            return;
        }

        float y = transporterStartPosition?.Position.Y ?? Node.Position.Y;
        foreach (var transporter in productTransporter)
        {
            if (!transporter.IsDestroyed)
            {
                // Only X follows the slot. Y comes from the start marker, or from the line itself
                // without one, and each transporter keeps its own Z.
                transporter.SetStartPosition(new Vector3(slot.Position.X, y, transporter.Node.Position.Z));
            }
        }
    }

    /// <summary>A full transporter's departure: the line is paid for the whole load.</summary>
    public void GetTransporterProfit(List<ProductBase> products, Vector3 textPosition, float textShowTime)
    {
        var mode = modeMsgController;
        if (mode == null)
        {
            return;
        }

        // The sum is taken before the mode is given the products, so nothing it does with them can
        // change the amount.
        double profit = GetProfit(products);
        // A refusal ends the payment here: no money, text, effect or mission progress follows.
        if (!mode.GetTransporterProfit(products, textPosition, textShowTime))
        {
            return;
        }

        mode.AddUserMoney(profit);
        worldSpaceWindMgrController?.ShowProfitText(CostTypeMoney, profit, textPosition);
        mode.ShowVFX(GlobalConstants.VFXEarningProfit, textPosition);
        // Missions count whole money units, and the cast drops the fraction: 149.9 counts as 149.
        // The player is paid the full amount.
        int amount = (int)profit;
        foreach (int mission in Tutorial.TutorialSignals.ProfitMissions)
        {
            mode.SendTutorialMissionNum(mission, amount);
        }
    }

    /// <summary>The money kind of a profit text.</summary>
    public const int CostTypeMoney = 1;

    public double GetProfit(List<ProductBase> products)
    {
        var mode = modeOwner;
        var calculator = mode?.Calculator;
        var table = mode?.Tables?.GetTable(TableIndex.Product) as ProductTable;
        // Without a mode, calculator or product table the load is worth 0.
        if (calculator == null || table == null)
        {
            return 0d;
        }

        double sum = 0d;
        foreach (var product in products)
        {
            if (product == null || product.IsDestroyed)
            {
                continue;
            }

            // The reward depends on the product's group and the step it has reached. A product
            // without a matching row adds nothing, and the line index goes into the formula.
            var row = ProductRows.Find(table, product.TableGroupID, product.CurrentStep);
            if (row != null)
            {
                sum += calculator.GetProductProfit(row.MoneyReward, lineIndex);
            }
        }

        return sum;
    }

    /// <summary>A transporter left: the next one to load is the first that is loading or waiting hidden.</summary>
    public void readyNextTransrpoter()
    {
        // The lowest index wins: with transporter 0 away, 1 hidden and 2 loading, 1 is chosen. If
        // none qualifies the index goes to 0, and moveToShip keeps trying that one.
        for (int i = 0; i < productTransporter.Count; i++)
        {
            var state = productTransporter[i].CurrentState;
            if (!productTransporter[i].IsDestroyed && (state == TransporterState.Loading || state == TransporterState.HideWaiting))
            {
                lastLoadedTransporterIndex = i;
                return;
            }
        }

        lastLoadedTransporterIndex = 0;
    }

    public void SetOnFactory(bool on)
    {
        // This flag gates loading only. The supplier ticks itself and has to be stopped
        // separately.
        open = on;
        factoryOnNode?.SetActive(on);
    }

    public void RefreshNameTag()
    {
        // An index without a tag leaves the tags as they are; otherwise the loop below lights just
        // the one at lineIndex.
        if (factoryIndexNameTag.Count == 0 || lineIndex < 0 || lineIndex >= factoryIndexNameTag.Count)
        {
            return;
        }

        for (int i = 0; i < factoryIndexNameTag.Count; i++)
        {
            factoryIndexNameTag[i]?.SetActive(i == lineIndex);
        }
    }

    public void SetBoostEffectOnOff(bool on)
    {
        foreach (var node in boostEffectNodes)
        {
            if (node != null && !node.IsDestroyed)
            {
                node.SetActive(on);
            }
        }
    }

    public void StopBeltLine() => productLine?.Stop();

    public void PlayBeltLine() => productLine?.Play();

    public void SetBG(int selloffCount) =>
        ReplaceBackground(string.Format(System.Globalization.CultureInfo.InvariantCulture, BGTemplateFormat, selloffCount));

    public void SetDungeonBG(int index) =>
        ReplaceBackground(string.Format(System.Globalization.CultureInfo.InvariantCulture, DungeonBGTemplateFormat, index));

    private void ReplaceBackground(string address)
    {
        // The old background goes before the new template is looked up, so an unknown address
        // leaves the line with none.
        if (BGNode != null && !BGNode.IsDestroyed)
        {
            BGNode.Destroy();
        }

        BGNode = null;
        if (!Engine.Assets.HasTemplate(address))
        {
            return;
        }

        var background = Engine.Assets.Instantiate(address, Node);
        if (background != null)
        {
            ResetLocalPose(background);
            background.SetSiblingIndex(0);
            BGNode = background;
        }
    }

    /// <summary>The game mode closes the line: machines, manager and products go.</summary>
    public void Reset()
    {
        SetBoostEffectOnOff(false);
        SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 0f, 0, 0, true);
        // SetProduct above switched to the normal maker and started it, so the stop must come
        // after it.
        productSupplyer?.Stop();
        for (int i = 0; i < MachineSlotCount; i++)
        {
            Unmount(i);
        }

        DisplacementManager();
        // The list is cleared directly, because the manager that RemoveTiredMachine would notify
        // has already been sent away.
        tiredMachines.Clear();
        EmptyProducts();
        SetOnFactory(false);
    }

    /// <summary>Before the supply mode changes: the products go, machines and manager stay, and the line runs.</summary>
    public void CleanStatus()
    {
        SetBoostEffectOnOff(false);
        // The supplier stays stopped after this method although the line is open; the caller
        // starts it again by setting or changing the maker.
        productSupplyer?.Stop();
        EmptyProducts();
        SetOnFactory(true);
    }

    private void EmptyProducts()
    {
        lastLoadedTransporterIndex = 0;
        foreach (var transporter in productTransporter)
        {
            if (!transporter.IsDestroyed)
            {
                // Cargo is unloaded before the list is emptied, because the shown count subtracts
                // used slots: with 4 slots still in use and no products listed it would be -4.
                transporter.Unload();
            }
        }

        waitingToLoad.Clear();
        // Going backwards keeps the remaining indices valid when the current entry is removed.
        for (int i = ontheLine.Count - 1; i >= 0; i--)
        {
            // Turning a product off may take out further entries. If 5 entries shrink to 3 while i
            // is 4, index 3 no longer exists and is skipped.
            if (i >= ontheLine.Count)
            {
                continue;
            }

            var product = ontheLine[i];
            if (product == null || product.IsDestroyed)
            {
                ontheLine.RemoveAt(i);
                continue;
            }

            product.TurnOff(true);
            // Does no harm if TurnOff already led to the removal, and makes sure the entry and its
            // HP text are gone either way.
            RemoveQueue(product);
        }
    }
}
