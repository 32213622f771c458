using System.Numerics;
using Hammerworks.Commands.Production;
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

    // Completions are made once so that loading allocates no closures.
    private Action? arrivedForLoad;
    private Action? departureAction;
    private Action? driveOffDone;
    private Action[] flightDone = Array.Empty<Action>();

    public TransporterState CurrentState
    {
        get => state;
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
        if (state != TransporterState.Transporting)
        {
            Node.Position = position;
        }
    }

    public void SetPositionInfo(Vector3 start, Vector3 dest)
    {
        startPosition = start;
        destination = dest;
    }

    public void SetHold(bool hold) => holdGetProfit = hold;

    public void SetReadyToLoad()
    {
        modeMsgController?.Execute(this, new ShippingTutorialProductMsg(0, this), null);
        CurrentState = TransporterState.MoveToLoad;
        Node.Position = new Vector3(startPosition.X + DriveInOffset, startPosition.Y, startPosition.Z);
        arrivedForLoad ??= ArrivedForLoad;
        Node.TweenMoveX(startPosition.X, DriveInTime).OnComplete(arrivedForLoad);
    }

    private void ArrivedForLoad()
    {
        state = TransporterState.Waiting;
        myAnimator?.SetBool(AnimKeyTransporting, false);
    }

    public bool TryLoad(ProductBase? product)
    {
        if (product == null || productPos.Count == 0 || usedSlot.Count >= productPos.Count || state == TransporterState.MoveToLoad)
        {
            return false;
        }

        int i = usedSlot.Count;
        var slot = productPos[i];
        var dest = slot.LocalPosition;
        state = TransporterState.Loading;
        product.Node.SetParent(slot, true);
        product.KillAllTween();
        EnsureFlightCompletions();
        if (i < productPos.Count - 1)
        {
            float toSlot = Vector3.Distance(product.Node.Position, slot.Position);
            float toFirst = Vector3.Distance(product.Node.Position, productPos[0].Position);
            if (toFirst == 0f)
            {
                toFirst = 1f;
            }

            product.Node.TweenLocalMove(dest, shipSpeedTime * toSlot / toFirst).OnComplete(flightDone[i]);
        }
        else
        {
            state = TransporterState.FullLoading;
            if (holdGetProfit)
            {
                return false;
            }

            myAnimator?.SetBool(AnimKeyTransporting, true);
            departureAction ??= Departure;
            product.Node.TweenLocalMove(dest, shipSpeedTime).OnComplete(departureAction);
        }

        usedSlot.Add(product);
        return true;
    }

    private void EnsureFlightCompletions()
    {
        if (flightDone.Length == productPos.Count)
        {
            return;
        }

        flightDone = new Action[productPos.Count];
        for (int i = 0; i < flightDone.Length; i++)
        {
            int slot = i;
            flightDone[i] = () => SnapToSlot(slot);
        }
    }

    // The product is at its slot node's local position, which is where the slot places its cargo.
    private void SnapToSlot(int slot)
    {
        if (slot < usedSlot.Count && slot < productPos.Count)
        {
            usedSlot[slot].Node.LocalPosition = productPos[slot].LocalPosition;
        }
    }

    private void Departure()
    {
        int last = usedSlot.Count - 1;
        SnapToSlot(last);
        var textSlot = productPos[Math.Min(usedSlot.Count / 2, productPos.Count - 1)];
        profitCallback?.Invoke(usedSlot, textSlot.Position, ProfitTextTime);
        CurrentState = TransporterState.Transporting;
        transportingCallback?.Invoke();
        driveOffDone ??= DriveOffDone;
        Node.TweenLocalMoveX(DriveOffDistance, DriveOffTime).SetRelative().SetDelay(DriveOffDelay).OnComplete(driveOffDone);
    }

    private void DriveOffDone()
    {
        Unload();
        Node.LocalPosition = Vector3.Zero;
        Node.Position = startPosition;
    }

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
                modeMsgController?.Execute(this, new RetrieveProductMsg(product), null);
            }
        }

        usedSlot.Clear();
        Node.SetActive(false);
        CurrentState = TransporterState.HideWaiting;
    }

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
