/*
 * Holds one product maker per supply type and lets only the current one count time and make
 * products. InitSupplyer must come first, because it builds the makers; until then lookups give
 * null and switching fails. SetProduct then selects a maker, loads its data and starts or stops
 * it, and Update passes the frame time on to it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// A line's supply machine: three product makers, one current, which it ticks every frame on its own, whether or
/// not its line is open.
/// </summary>
public class ProductSupplyer : PooledGameObject, IMessagePort<ProductionLine>
{
    public enum SupplyerType
    {
        Normal = 0,
        Challenge = 1,
        CoinDungeon = 2,
    }

    public delegate void BoostEvent();

    public Drawable? myRenderer;
    public Node? productDropTransform;
    public int bonusMultiply;
    protected readonly Dictionary<SupplyerType, ProductMakerBase> supplyer = new();
    protected SupplyerType currentType = SupplyerType.Normal;
    protected IMessageController<ProductionLine>? modeMsgController;

    public SupplyerType CurrentType => currentType;

    public ProductMakerBase? CurrentMaker => supplyer.GetValueOrDefault(currentType);

    public ProductMakerBase? GetMaker(SupplyerType type) => supplyer.GetValueOrDefault(type);

    public void InitSupplyer(IMessageController<ProductionLine>? line)
    {
        if (line == null)
        {
            return;
        }

        modeMsgController = line;
        // Old makers are dropped with their data and scale. The new ones read productDropTransform
        // now, so it must be set beforehand, and they stay stopped until run.
        supplyer.Clear();
        Add(SupplyerType.Normal, new NormalProductMaker(), line);
        Add(SupplyerType.Challenge, new ChallengeProductMaker(), line);
        Add(SupplyerType.CoinDungeon, new DungeonProductMaker(), line);
        currentType = SupplyerType.Normal;
    }

    private void Add(SupplyerType type, ProductMakerBase maker, IMessageController<ProductionLine> line)
    {
        maker.Init(line, productDropTransform);
        supplyer[type] = maker;
    }

    public bool ChangeSupplyer(SupplyerType type)
    {
        if (!supplyer.TryGetValue(type, out var next))
        {
            return false;
        }

        // The old maker stops before the type changes, because CurrentMaker is looked up by
        // currentType. Choosing the type already in use stops and restarts the same maker.
        CurrentMaker?.Stop();
        currentType = type;

        // The new maker counts on from the time it kept when it was stopped.
        next.Run();
        return true;
    }

    public void SetProduct(SupplyerType type, int tableID, float supplyTime, int supplyAmount, int maxSupplyNum, bool runImmediately)
    {
        if (!ChangeSupplyer(type))
        {
            return;
        }

        var maker = CurrentMaker!;
        // ChangeSupplyer has already started this maker. SetData sets its elapsed time back to
        // zero, and the branch below stops it again if it should wait, all before its next frame.
        maker.SetData(tableID, supplyTime, supplyAmount, maxSupplyNum);
        if (runImmediately)
        {
            maker.Run();
        }
        else
        {
            maker.Stop();
        }
    }

    public void SetProductScale(SupplyerType type, float scale)
    {
        if (supplyer.TryGetValue(type, out var maker))
        {
            maker.SetScaleData(scale);
        }
    }

    public void Run() => CurrentMaker?.Run();

    public void Stop() => CurrentMaker?.Stop();

    public int GetProductID() => CurrentMaker?.TableID ?? -1;

    public int GetMaxSupplyNum() => CurrentMaker?.MaxSupplyNum ?? 0;

    public Node? GetDropProductPosition() => productDropTransform;

    /// <summary>
    /// The makers are not told: they keep the line they were given in InitSupplyer.
    /// </summary>
    public void SetMessageController(IMessageController<ProductionLine> messageCenter) => modeMsgController = messageCenter;

    protected override void Update() => UpdateLogic(Engine.Time.DeltaTime);

    /// <summary>One frame of the current maker.</summary>
    public void UpdateLogic(float deltaTime) => CurrentMaker?.UpdateLogic(deltaTime);
}
