using Hammerworks.Core.Commands;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// Counts the time between supplies and, when it has passed, sends its line one create command per product to
/// supply; the command makes the product and enforces the line's maximum.
/// </summary>
public abstract class ProductMakerBase : IMessagePort<ProductionLine>
{
    /// <summary>The stacked-item count the supply gauge is given.</summary>
    public const int GaugeStackedNum = 10;

    protected float supplyTime;
    protected int level;
    protected int stackedSupplyNum;
    protected int supplyAmount;
    protected int maxSupplyNum;
    protected float scaleFactor = 1f;
    protected Node? productDropTransform;
    protected bool started;
    protected float elapsedTime;
    protected int tableID;
    protected IMessageController<ProductionLine>? modeMsgController;

    public int MaxSupplyNum => maxSupplyNum;

    public int TableID => tableID;

    public float SupplyTime => supplyTime;

    public int SupplyAmount => supplyAmount;

    public float ScaleFactor => scaleFactor;

    public float ElapsedTime => elapsedTime;

    public bool IsStarted => started;

    public virtual void SetMessageController(IMessageController<ProductionLine> messageCenter) => modeMsgController = messageCenter;

    public virtual void Init(IMessageController<ProductionLine>? line, Node? productDropPos)
    {
        if (line == null)
        {
            return;
        }

        modeMsgController = line;
        productDropTransform = productDropPos;
        scaleFactor = 1f;
    }

    public virtual void SetData(int tableID, float supplyTime, int supplyAmount, int maxSupplyNum)
    {
        elapsedTime = 0f;
        this.tableID = tableID;
        this.supplyTime = supplyTime;
        this.supplyAmount = supplyAmount;
        this.maxSupplyNum = maxSupplyNum;
    }

    public virtual void SetScaleData(float scale) => scaleFactor = scale;

    public virtual void Run() => started = true;

    public virtual void Stop() => started = false;

    public virtual void UpdateLogic(float deltaTime)
    {
        if (!started)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime >= supplyTime)
        {
            if (modeMsgController != null)
            {
                for (int i = 0; i < supplyAmount; i++)
                {
                    makeProduct();
                }
            }

            // Time beyond the interval is dropped: at most one supply per frame.
            elapsedTime = 0f;
        }

        // The gauge goes to the line every frame; the line forwards it to its screen's supply gauge.
        (modeMsgController as ProductionLine)?.RefreshSupplyerInfo(supplyTime - elapsedTime, supplyTime, GaugeStackedNum);
    }

    public bool SendToMessageController(IMessageAction<ProductionLine> action) =>
        modeMsgController != null && modeMsgController.Execute(this, action, null);

    public abstract bool makeProduct();
}
