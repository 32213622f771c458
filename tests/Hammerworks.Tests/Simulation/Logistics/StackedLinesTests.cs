using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.App;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Logistics;

/// <summary>
/// Four lines stacked down the screen, from the committed save of a factory with every line built: each product
/// belongs to one line only, whatever the rule (a line's catcher lies under the next line's drop point).
/// </summary>
public sealed class StackedLinesTests : IDisposable
{
    private const float Frame = GameFixture.Frame;
    private readonly GameFixture game = new(fixture: "timed");
    private readonly GameEngine engine;
    private readonly GameModeMain mode;

    public StackedLinesTests()
    {
        engine = game.Engine;
        mode = game.Mode;
    }

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            engine.Step(Frame);
        }
    }

    [Theory]
    [InlineData(GameRuleID.Main)]
    [InlineData(GameRuleID.Challenge)]
    [InlineData(GameRuleID.Type1CoinDungeon)]
    public void Every_line_keeps_its_own_live_products_and_none_is_listed_twice(GameRuleID rule)
    {
        if (rule != GameRuleID.Main)
        {
            mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, rule, false, -1), null);
            Run(3.2f);
        }

        Run(8f);

        var seen = new Dictionary<ProductBase, int>();
        for (int index = 0; index < 4; index++)
        {
            ProductionLine line = mode.GetLine(index)!;
            Assert.NotEmpty(line.OnTheLine);
            foreach (var product in line.OnTheLine)
            {
                Assert.True(product.Node.ActiveSelf, $"line {index} lists a product that went back to its pool");
                Assert.False(seen.TryGetValue(product, out int other), $"lines {other} and {index} share a product");
                seen[product] = index;
            }
        }
    }

    public void Dispose() => game.Dispose();
}
