/*
 * Answers a production line's calls to its game mode and screens, turning them into changes to
 * products, machines and player data or into plain counters. Auto clicks feed hammer power into
 * the same damage call as other blows, and a product left without HP goes to GoNextStep, which
 * branches by product kind. Tables, player, calculator and resources may each be null; the paths
 * that need them then stop early or fall back. This class only reads Lines, so whoever creates the
 * host must fill it before a dungeon product can find its line.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// Runs production lines without the full game mode (benchmarks, headless line runs, tests): blows break products
/// up their steps, shipments pay into the player's money, tired machines show their icon. Windows, quests,
/// tutorials and effects are only counted.
/// </summary>
public sealed class StandaloneLineHost : ILineGameMode, ILineScreens
{
    public const string TiredEmoticonTemplate = "FX_EmoticonTired";
    public const string BoostEmoticonTemplate = "FX_BoostMode";

    public StandaloneLineHost(ITableContainer? tables, UserInfo? player, GameStatCalculator? calculator, ResourceAllocator? resources)
    {
        Tables = tables;
        Player = player;
        Calculator = calculator;
        Resources = resources;
    }

    public ITableContainer? Tables { get; }

    public UserInfo? Player { get; }

    public GameStatCalculator? Calculator { get; }

    public ResourceAllocator? Resources { get; }

    public int FirstRunTutorialOrder { get; set; } = -1;

    /// <summary>The lines whose belts the host's dungeon products may lie on.</summary>
    public List<ProductionLine> Lines { get; } = new();

    public int VFXShown { get; private set; }

    public int StepUps { get; private set; }

    public int Shipments { get; private set; }

    public int QuestProductsCounted { get; private set; }

    public int HPTextsAttached { get; private set; }

    public int HPTextsDetached { get; private set; }

    public double MoneyEarned { get; private set; }

    /// <summary>Where the last profit text was shown.</summary>
    public Vector3 LastProfitTextPosition { get; private set; }

    /// <summary>
    /// True means the blow landed, not that the product advanced: the result of GoNextStep is
    /// ignored. A null or special product is refused before any damage is done.
    /// </summary>
    public bool SendDamageToProduct(ProductBase product, double damage)
    {
        if (product == null || product is SpecialProduct)
        {
            return false;
        }

        product.Damage(damage);
        if (product.HP <= 0d)
        {
            GoNextStep(product);
        }

        return true;
    }

    public bool SendAutoClickDamageToProduct(ProductBase product)
    {
        if (product == null || product is SpecialProduct || !product.IsOnLine())
        {
            return false;
        }

        // Without a calculator each automatic blow deals 1 damage, so a host built with null
        // services still makes progress.
        return SendDamageToProduct(product, Calculator?.GetHammerPower() ?? 1d);
    }

    private bool GoNextStep(ProductBase product)
    {
        if (product is ProductDungeon)
        {
            foreach (var line in Lines)
            {
                if (line.IsMyProduct(product))
                {
                    // The product leaves through the line's own command, so the line that lists it
                    // does the retrieving; the search stops at the first line that claims it.
                    line.Execute(null, new RetrieveProductMsg(product), null);
                    return true;
                }
            }

            return true;
        }

        if (product is ProductChallenge challenge)
        {
            return BeltProductSteps.RestartChallenge(challenge);
        }

        // The table lookup is part of the same test as the kind, so a normal product without a
        // product table keeps its current step.
        if (product is not Product || Tables?.GetTable(TableIndex.Product) is not ProductTable table)
        {
            return false;
        }

        var row = BeltProductSteps.NextOrderRow(table, product, out double hp);
        if (row == null)
        {
            return false;
        }

        // The first reach is recorded in the player's data before the new row is applied; without
        // a player only the record is skipped and the product still steps up.
        if (Player != null)
        {
            BeltProductSteps.RecordFirstReach(Player, row, out _);
        }

        // Counts normal products only, since dungeon and challenge products have returned above.
        StepUps++;
        return BeltProductSteps.Apply(product, row, hp, Resources?.GetSprite(row.SpriteName));
    }

    public void ShowVFX(string name, Vector3 position) => VFXShown++;

    public void AddEmoticon(Machine machine, MachineEmoticon.EmoticonType type)
    {
        string? template = type switch
        {
            MachineEmoticon.EmoticonType.Tired => TiredEmoticonTemplate,
            MachineEmoticon.EmoticonType.PowerBoost => BoostEmoticonTemplate,
            _ => null,
        };
        var icon = Resources?.Get(template) as MachineEmoticon;
        if (icon == null)
        {
            return;
        }

        // The icon is already taken from the allocator here, so when the machine does not accept
        // it, it must be turned off again or it would stay out without an owner.
        if (machine.AddEmoticon(icon))
        {
            icon.TurnOn();
        }
        else
        {
            icon.TurnOff(true);
        }
    }

    public void HealMachine(Machine machine)
    {
        // Only a machine whose duration has run down to zero or below is healed; a call for one
        // with duration left changes nothing.
        if (machine != null && machine.Duration <= 0)
        {
            machine.Heal();
        }
    }

    public void CreateMachineProjectile(MachineRange machine)
    {
        var row = (Tables?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machine.MachineID);
        if (row == null)
        {
            return;
        }

        var projectile = Resources?.Get(row.Projectile) as MachineProjectile;
        if (projectile == null)
        {
            Log.Error("no projectile: " + row.Projectile);
            return;
        }

        projectile.SetData(machine);
        // Resources cannot be null here, because the projectile came from it. The effects root is
        // preferred, then the objects root; with neither, the projectile keeps the parent it has.
        var root = Resources!.GetRoot(GameNodeIndex.Effects) ?? Resources.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            projectile.Node.SetParent(root, false);
        }

        float force = projectile.GetForce();
        // The vector's second component is twice the first, so a force of 3 gives (3, 6). The
        // start is the machine's position at this moment.
        projectile.StartToTarget(machine.Node.Position, Vector3.Zero, new Vector2(force, 2f * force), row.HitVFX);
    }

    public void AddAchievementCount(int achievementID, int count)
    {
    }

    /// <summary>Raised with a full load just before it is paid.</summary>
    public event Action<IReadOnlyList<ProductBase>>? LoadSold;

    /// <summary>
    /// Adds no money itself: it counts the shipment and passes the load to LoadSold listeners
    /// before returning. Money enters through AddUserMoney.
    /// </summary>
    public bool GetTransporterProfit(IReadOnlyList<ProductBase> products, Vector3 textPosition, float textShowTime)
    {
        Shipments++;
        LoadSold?.Invoke(products);
        return true;
    }

    public void AddUserMoney(double amount)
    {
        // The running total grows even without a player, so earnings can be read from a host that
        // has no player data.
        MoneyEarned += amount;
        Player?.AddDoubleData(DoubleUserInfoIndex.Money, amount);
    }

    /// <summary>
    /// Adds the number of products reported, not the number of calls: reports of 2 and 3 give 5.
    /// </summary>
    public void UpdateQuestProductCount(int productID, int count) => QuestProductsCounted += count;

    public void SendTutorialMissionNum(int tutorialID, int addNum)
    {
    }

    public void AttachProductTextHP(ProductBase product, int fontSize) => HPTextsAttached++;

    public void DetachProductTextHP(ProductBase product) => HPTextsDetached++;

    public void RefreshStackedProductNum(int factoryIndex, int currentNum)
    {
    }

    public void ShowProfitText(int costType, double amount, Vector3 position) => LastProfitTextPosition = position;

    public void RefreshSupplyerInfo(int factoryIndex, float remainTime, float fullTime, int stackedNum)
    {
    }

    public void RefreshDuration(int factoryIndex, int machineID, int duration, int maxDuration)
    {
    }
}
