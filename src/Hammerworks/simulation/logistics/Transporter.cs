/*
 * Carries products through a repeating trip driven by a state: hidden, driving in, waiting,
 * loading, full, transporting, then hidden again. SetReadyToLoad starts the trip, TryLoad fills
 * the slots in order, and LateUpdate moves the products until the last slot's arrival triggers
 * Departure. Departure reports the load, then starts the drive-off, whose completion unloads the
 * cargo through retrieve commands and hides the vehicle. The cargo list and the flight arrays
 * share the slot index, so cargo must be added in slot order. Init and SetMessageController supply
 * the callbacks and the command route, and belong before the first trip.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;
using Hammerworks.Tutorial;

namespace Hammerworks.Simulation.Logistics;

/// <summary>
/// One of a line's three vehicles: drives in beside the shipper, takes products into its cargo slots one at a
/// time (each flies into its slot), is paid when the last slot's product arrives, then drives off and unloads.
/// </summary>
public class Transporter : PooledGameObject, IMessagePort<ProductionLine>
{
    public const string AnimKeyTransporting = "Transporting";

    /// <summary>How far right of its start it appears before sliding in, and how far left it drives off.</summary>
    public const float DriveInOffset = 100f;
    public const float DriveInTime = 0.2f;
    public const float DriveOffDistance = -300f;
    public const float DriveOffTime = 1f;
    public const float DriveOffDelay = 0.1f;
    public const float ProfitTextTime = 1.5f;

    public List<Node> productPos = new();
    protected readonly List<ProductBase> usedSlot = new();
    public Animator? myAnimator;
    protected Vector3 startPosition;
    protected Vector3 destination;
    public float shipSpeedTime = 0.3f;
    protected TransporterState state = TransporterState.HideWaiting;
    protected IMessageController<ProductionLine>? modeMsgController;
    protected bool holdGetProfit;
    protected Action<List<ProductBase>, Vector3, float>? profitCallback;
    protected Action? transportingCallback;

    // The drive-in and drive-off tweens are made once per start position and restarted for every trip, and
    // the products' flights into their slots run on the transporter's own clock, so a running line's
    // shipping allocates nothing.
    private Tween? driveIn;
    private Tween? driveOff;
    private Vector3 tweensStart;
    /// <summary>
    /// The four flight arrays run in parallel, indexed by cargo slot. A null product marks a slot
    /// with no flight under way, whatever the other three still hold.
    /// </summary>
    private ProductBase?[] flightProduct = Array.Empty<ProductBase?>();
    private Vector3[] flightFrom = Array.Empty<Vector3>();
    private float[] flightTime = Array.Empty<float>();
    private float[] flightElapsed = Array.Empty<float>();
    private readonly CommandSlot<ProductionLine, RetrieveProductMsg> retrieve = new();
    private readonly CommandSlot<ProductionLine, ShippingTutorialProductMsg> tutorialLoad = new();

    public TransporterState CurrentState
    {
        get => state;
        // Only the hidden and drive-in states switch the node on or off. The loading steps write
        // the field directly, as they have no visibility to change.
        set
        {
            state = value;
            if (value == TransporterState.HideWaiting)
            {
                Node.SetActive(false);
            }
            else if (value == TransporterState.MoveToLoad)
            {
                Node.SetActive(true);
            }
        }
    }

    /// <summary>
    /// This is the live list, which Unload empties; a caller that needs the load after the trip
    /// must copy it.
    /// </summary>
    public IReadOnlyList<ProductBase> UsedSlots => usedSlot;

    public Vector3 StartPosition => startPosition;

    public Vector3 Destination => destination;

    public bool IsHold => holdGetProfit;

    public void Init(Action<List<ProductBase>, Vector3, float>? profitCallback, Action? transportingCallback, Vector3 startPosition, Vector3 destPosition)
    {
        this.profitCallback = profitCallback;
        this.transportingCallback = transportingCallback;
        this.startPosition = startPosition;
        destination = destPosition;
        CurrentState = TransporterState.HideWaiting;
        holdGetProfit = false;
    }

    public void SetMessageController(IMessageController<ProductionLine> messageCenter) => modeMsgController = messageCenter;

    public void SetStartPosition(Vector3 position)
    {
        startPosition = position;
        // A vehicle under way is not pulled back. It keeps driving, and DriveOffDone later places
        // it at the new start.
        if (state != TransporterState.Transporting)
        {
            Node.Position = position;
        }
    }

    /// <summary>
    /// Unlike SetStartPosition, this leaves the node where it is; the new start takes effect when a
    /// later step positions the vehicle.
    /// </summary>
    public void SetPositionInfo(Vector3 start, Vector3 dest)
    {
        startPosition = start;
        destination = dest;
    }

    public void SetHold(bool hold) => holdGetProfit = hold;

    public void SetReadyToLoad()
    {
        tutorialLoad.Send(modeMsgController, this, new ShippingTutorialProductMsg(0, this));
        CurrentState = TransporterState.MoveToLoad;
        // With a start X of 50 the vehicle appears at 150 and slides to 50 in 0.2 seconds. The
        // position is set before the tween is made or restarted, so the slide begins from the
        // offset.
        Node.Position = new Vector3(startPosition.X + DriveInOffset, startPosition.Y, startPosition.Z);
        PrepareTweens();
        if (driveIn is { IsActive: true })
        {
            // Auto-kill is off, so the finished tween stays active and can be restarted, with its
            // target and completion callback kept.
            driveIn.Restart();
        }
        else
        {
            driveIn = Node.TweenMoveX(startPosition.X, DriveInTime).SetAutoKill(false).OnComplete(ArrivedForLoad);
        }
    }

    // A start moved by the shipper needs tweens made for the new start.
    private void PrepareTweens()
    {
        if (tweensStart == startPosition)
        {
            return;
        }

        tweensStart = startPosition;
        // The drive-in holds a fixed target X, so after a moved start a restart would return to
        // the old place. Clearing both fields makes the next use build a new tween.
        driveIn?.Kill();
        driveOff?.Kill();
        driveIn = null;
        driveOff = null;
    }

    private void ArrivedForLoad()
    {
        // Leaving MoveToLoad is what opens the vehicle to TryLoad, which refuses products during
        // the drive-in.
        state = TransporterState.Waiting;
        myAnimator?.SetBool(AnimKeyTransporting, false);
    }

    public bool TryLoad(ProductBase? product)
    {
        // Refuses a null product, a vehicle without slots, a full cargo and one still driving in.
        // These checks come before the product is touched, so a refusal here leaves it unchanged.
        if (product == null || productPos.Count == 0 || usedSlot.Count >= productPos.Count || state == TransporterState.MoveToLoad)
        {
            return false;
        }

        int i = usedSlot.Count;
        var slot = productPos[i];
        state = TransporterState.Loading;
        // The new parent must be set before StartFlight, which records the product's local
        // position under that slot as the flight's origin. Killing its tweens keeps older motion
        // from competing with the flight.
        product.Node.SetParent(slot, true);
        product.KillAllTween();
        EnsureFlights();
        if (i < productPos.Count - 1)
        {
            float toSlot = Vector3.Distance(product.Node.Position, slot.Position);
            float toFirst = Vector3.Distance(product.Node.Position, productPos[0].Position);
            // A product already at the first slot would cause a division by zero, so the distance
            // counts as 1.
            if (toFirst == 0f)
            {
                toFirst = 1f;
            }

            // Scaling by distance gives these slots one common speed. If the first slot is 2 away
            // and this one 3, the flight takes 0.3 * 3 / 2 = 0.45 seconds. The last slot uses the
            // plain 0.3 instead.
            StartFlight(i, product, shipSpeedTime * toSlot / toFirst);
        }
        else
        {
            state = TransporterState.FullLoading;
            if (holdGetProfit)
            {
                return false;
            }

            myAnimator?.SetBool(AnimKeyTransporting, true);
            StartFlight(i, product, shipSpeedTime);
        }

        usedSlot.Add(product);
        return true;
    }

    private void EnsureFlights()
    {
        // The arrays are rebuilt only when the number of slots changes, which also drops flights
        // still recorded in the old ones.
        if (flightProduct.Length == productPos.Count)
        {
            return;
        }

        flightProduct = new ProductBase?[productPos.Count];
        flightFrom = new Vector3[productPos.Count];
        flightTime = new float[productPos.Count];
        flightElapsed = new float[productPos.Count];
    }

    private void StartFlight(int slot, ProductBase product, float time)
    {
        flightProduct[slot] = product;
        flightFrom[slot] = product.Node.LocalPosition;
        flightTime[slot] = time;
        flightElapsed[slot] = 0f;
    }

    /// <summary>The flights advance after the frame's updates, where the tweens of the frame would.</summary>
    protected override void LateUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = 0; i < flightProduct.Length; i++)
        {
            var product = flightProduct[i];
            if (product == null)
            {
                continue;
            }

            // A product destroyed or given another parent is no longer this vehicle's to move, so
            // its flight ends without touching its position.
            if (product.IsDestroyed || !ReferenceEquals(product.Node.Parent, productPos[i]))
            {
                flightProduct[i] = null;
                continue;
            }

            flightElapsed[i] += dt;
            var dest = productPos[i].LocalPosition;
            // A flight time of zero fails this test at once, so the product lands in the same
            // frame and the division below never sees zero.
            if (flightElapsed[i] < flightTime[i])
            {
                float t = Easing.Evaluate(Ease.OutQuad, flightElapsed[i] / flightTime[i]);
                product.Node.LocalPosition = Vector3.Lerp(flightFrom[i], dest, t);
                continue;
            }

            // Arrived: the product sits exactly at its slot; the last slot's arrival is the departure.
            product.Node.LocalPosition = dest;
            // Cleared before Departure, so its callbacks already see this slot as landed.
            flightProduct[i] = null;
            if (i == productPos.Count - 1)
            {
                Departure();
            }
        }
    }

    /// <summary>Whether a product is still flying into cargo slot <paramref name="slot"/>.</summary>
    public bool IsFlying(int slot) => slot >= 0 && slot < flightProduct.Length && flightProduct[slot] != null;

    private void Departure()
    {
        // Picks the middle of the load for the text: 4 products give index 2, 5 also give 2. The
        // cap matters because AddTutorialProduct can make the list longer than the slots.
        var textSlot = productPos[Math.Min(usedSlot.Count / 2, productPos.Count - 1)];
        // The callback receives the cargo list itself, still filled, since unloading waits for the
        // drive-off to end. The state changes only afterwards, so transportingCallback is the
        // first to see Transporting.
        profitCallback?.Invoke(usedSlot, textSlot.Position, ProfitTextTime);
        CurrentState = TransporterState.Transporting;
        transportingCallback?.Invoke();
        PrepareTweens();
        if (driveOff is { IsActive: true })
        {
            driveOff.Restart();
        }
        else
        {
            // The move is relative: 300 to the left over 1 second after a 0.1 second delay, so the
            // cargo is unloaded about 1.1 seconds after departure.
            driveOff = Node.TweenLocalMoveX(DriveOffDistance, DriveOffTime).SetRelative().SetDelay(DriveOffDelay).SetAutoKill(false).OnComplete(DriveOffDone);
        }
    }

    private void DriveOffDone()
    {
        Unload();
        Node.LocalPosition = Vector3.Zero;
        Node.Position = startPosition;
    }

    /// <summary>
    /// Places the product without a flight and leaves the state alone, so it never triggers
    /// Departure. Once the slots are full, further products share the last one; at least one slot
    /// must exist.
    /// </summary>
    public bool AddTutorialProduct(ProductBase product)
    {
        var slot = productPos[Math.Min(usedSlot.Count, productPos.Count - 1)];
        product.Node.SetParent(slot, true);
        product.Node.LocalPosition = slot.LocalPosition;
        product.KillAllTween();
        usedSlot.Add(product);
        return true;
    }

    public void Unload()
    {
        // The retrieve commands call back into the line, which may look at this list: it is emptied after them.
        for (int i = 0; i < usedSlot.Count; i++)
        {
            var product = usedSlot[i];
            if (product != null && !product.IsDestroyed)
            {
                retrieve.Send(modeMsgController, this, new RetrieveProductMsg(product));
            }
        }

        usedSlot.Clear();
        // Ends flights still recorded, so LateUpdate does not go on moving products that were
        // handed back.
        Array.Clear(flightProduct);
        Node.SetActive(false);
        CurrentState = TransporterState.HideWaiting;
    }

    /// <summary>
    /// Sends a retrieve command for each live product but leaves the cargo list and state as they
    /// are, and does not call profitCallback. The list must not change during the loop, or the
    /// enumeration throws.
    /// </summary>
    public void GetProfit()
    {
        foreach (var product in usedSlot)
        {
            if (product != null && !product.IsDestroyed)
            {
                modeMsgController?.Execute(this, new RetrieveProductMsg(product), null);
            }
        }
    }

    public int GetUsedSlotCount() => usedSlot.Count;
}
