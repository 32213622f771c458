using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;
using Hammerworks.Tutorial;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Simulation.Mode;

public class ProductStepTests
{
    /// <summary>Stands in for the step-unlock popup and remembers what it was asked to show.</summary>
    private sealed class UnlockOrderWindow : WindowBase, IUnlockProductOrderWindow
    {
        public List<(int Group, int Order)> Shown { get; } = new();

        public void SetData(int productGroupID, int groupOrder) => Shown.Add((productGroupID, groupOrder));
    }

    private static UnlockOrderWindow ReplaceUnlockWindow(GameFixture game)
    {
        var windows = game.Mode.GetWindowManager()!;
        // Frees the ID, so that a step unlocked later is shown on the recorder.
        windows.Remove(WindowID.UnlockProductOrderWin);
        var window = new Engine.Scene.Node("Unlock order", game.Engine).AddComponent<UnlockOrderWindow>();
        window.Configure(WindowID.UnlockProductOrderWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, false);
        Assert.True(windows.Add(WindowID.UnlockProductOrderWin, window));
        return window;
    }

    private static Product EmptiedProduct(GameFixture game, int order)
    {
        var line = game.Line0;
        line.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 1000f, 1, 20, false);
        Assert.True(line.Execute(null, new CreateProductMsg(0, line.GetProductDropPosition()), null));
        // The product just created is the last one on the line.
        var product = (Product)line.OnTheLine[^1];
        product.SetStep(0, null, 0d, order);
        return product;
    }

    /// <summary>
    /// Counts the new-product entries in the analytics file; a file not yet written counts as 0.
    /// </summary>
    private static int NewProductEvents(GameFixture game)
    {
        string path = Path.Combine(game.Engine.Application.DataPath, "analytics.jsonl");
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(JObject.Parse).Count(e => (string?)e["event"] == "log_pdt_new")
            : 0;
    }

    [Theory]
    [InlineData(TutorialManager.TutorialType.Invalid, true)]
    [InlineData(TutorialManager.TutorialType.Free, false)]
    [InlineData(TutorialManager.TutorialType.Normal, false)]
    public void A_step_reached_first_is_recorded_and_logged_and_shown_unless_a_tutorial_runs(TutorialManager.TutorialType tutorial, bool shown)
    {
        using var game = new GameFixture();
        var window = ReplaceUnlockWindow(game);
        int world = game.Player.GetSelectedWorldFactory();
        int before = game.Player.GetProductOrder(world, 0);
        // Invalid marks the row in which no tutorial is started.
        if (tutorial != TutorialManager.TutorialType.Invalid)
        {
            game.Mode.GetTutorialManager()!.StartTutorial(tutorial, 1);
        }

        // Starts at the highest order the player has on record, so the next step is one never
        // reached before.
        var product = EmptiedProduct(game, before);
        Assert.True(game.Mode.GoNextStepProduct(product));

        Assert.Equal(before + 1, product.CurrentStep);
        // Stepping up also refills the product, which went in with 0 hit points.
        Assert.True(product.HP > 0d);
        Assert.Equal(before + 1, game.Player.GetProductOrder(world, 0));
        // A running tutorial silences only the popup; the record above and the log entry below are
        // made in each row.
        Assert.Equal(shown ? new[] { (0, before + 1) } : Array.Empty<(int, int)>(), window.Shown);
        Assert.Equal(1, NewProductEvents(game));

        // The same step again, on another product: nothing to present any more.
        var second = EmptiedProduct(game, before);
        // This product climbs from the same order, but its next step is on record by now, so it
        // moves up without a second popup or log entry.
        Assert.True(game.Mode.GoNextStepProduct(second));
        Assert.Equal(before + 1, second.CurrentStep);
        Assert.Equal(shown ? 1 : 0, window.Shown.Count);
        Assert.Equal(1, NewProductEvents(game));
    }

    [Fact]
    public void A_product_with_hit_points_left_or_at_its_last_step_does_not_step_up()
    {
        using var game = new GameFixture();
        var alive = EmptiedProduct(game, 0);
        // Same step, but with 5 hit points left, which alone must be enough to refuse.
        alive.SetStep(0, null, 5d, 0);
        Assert.False(game.Mode.GoNextStepProduct(alive));
        Assert.Equal(0, alive.CurrentStep);

        var last = EmptiedProduct(game, 5);
        Assert.False(game.Mode.GoNextStepProduct(last));
        // Step 5 is the last one. The refusal changes nothing: the product keeps its step and is
        // not refilled from 0.
        Assert.Equal((5, 0d), (last.CurrentStep, last.HP));
    }

    [Fact]
    public void An_emptied_challenge_product_takes_its_hit_points_back_and_touches_no_product_step()
    {
        using var game = new GameFixture();
        var window = ReplaceUnlockWindow(game);
        var line = game.Line0;
        line.SetProduct(ProductSupplyer.SupplyerType.Challenge, 0, 1000f, 1, 20, false);
        Assert.True(line.Execute(null, new CreateChallengeProductMsg(0, line.GetProductDropPosition()), null));
        var product = Assert.IsType<ProductChallenge>(line.OnTheLine[^1]);
        int world = game.Player.GetSelectedWorldFactory();
        int order = game.Player.GetProductOrder(world, 0);
        // Used up, as a normal product would be before stepping up.
        product.SetStep(null, 0d, 0);

        Assert.True(game.Mode.GoNextStepProduct(product));

        // The call succeeds, yet the step stays 0 and only the hit points come back.
        Assert.Equal((0, CreateChallengeProductMsg.ChallengeProductHP), (product.CurrentStep, product.HP));
        Assert.Equal(order, game.Player.GetProductOrder(world, 0));
        Assert.Empty(window.Shown);
        // Unlike a broken dungeon product, it stays on the line to be hammered again.
        Assert.Contains(product, line.OnTheLine);
    }

    [Fact]
    public void A_broken_dungeon_product_leaves_its_line_for_one_coin_and_breaks_visibly_only_once()
    {
        using var game = new GameFixture();
        var rule = (GameRuleCoinDungeon)game.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;
        var floor = ((Hammerworks.Data.Tables.DungeonTable)game.Mode.GetTable()!.GetTable(Hammerworks.Data.Tables.TableIndex.Dungeon)!).GetData(0);
        // The rule needs its floor before the run starts, and the run is started before a product
        // breaks because the coins are counted on this rule.
        rule.Setdata(floor, 1f, 1d, 1f);
        rule.StartRun();
        var line = game.Line0;
        line.SetProduct(ProductSupplyer.SupplyerType.CoinDungeon, 0, 1000f, 1, 20, false);
        Assert.True(line.Execute(null, new CreateDungeonProductMsg(0, line.GetProductDropPosition(), 1f), null));
        var product = Assert.IsType<ProductDungeon>(line.OnTheLine[^1]);
        int coins = rule.CurrentCoin;
        var effects = game.Mode.nodes[(int)GameNodeIndex.Ingame]!.FindDeep("Effects")!;
        // Counts afresh on each call and only takes active nodes. No frame is stepped in this
        // test, so no effect can run out between two counts.
        int Breaks() => effects.Children.Count(n => n.ActiveSelf && n.Name.StartsWith("FX_Product_Destroy", StringComparison.Ordinal));
        int breaksBefore = Breaks();

        // The general step message is used first, which shows that it also handles a dungeon
        // product.
        Assert.True(new GoNextStepProductMsg(product).Execute(null, game.Mode));

        Assert.DoesNotContain(product, line.OnTheLine);
        // Off the line and hidden as well, so nothing of the product stays visible beside its
        // break effect.
        Assert.False(product.Node.ActiveSelf);
        Assert.Equal(coins + 1, rule.CurrentCoin);
        Assert.Equal(breaksBefore + 1, Breaks());

        // Off every belt already: a second break earns nothing.
        Assert.True(new GoNextStepDungeonProductMsg(product).Execute(null, game.Mode));
        // The repeated message still returns true, so the unchanged coin and effect counts are
        // what prove that it did nothing.
        Assert.Equal(coins + 1, rule.CurrentCoin);
        Assert.Equal(breaksBefore + 1, Breaks());
    }
}
