/*
 * Checks the product list, the product detail and the two unlock windows against given product
 * progress. Progress is one number per world and product group, the highest step revealed, set
 * with SetProductOrder; a group without one is not yet open. Tests of the list go through Open,
 * which sends the command for a line and lets frames run before cells are read, while others call
 * SetData on a window directly. Names and prices are compared as English text, so the constructor
 * sets that language on the shared table and Dispose restores the one before.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Products;

namespace Hammerworks.Tests.Screens.Products;

public sealed class ProductWindowTests : IDisposable
{
    /// <summary>
    /// Shared by the whole class, so the tables are read once; the constructor asks for Value
    /// before it switches the language.
    /// </summary>
    private static readonly Lazy<bool> Languages = new(() =>
    {
        new TableContainer(new FileTableTextSource()).LoadLanguages();
        return true;
    });

    /// <summary>
    /// Taken before the constructor body runs, so Dispose has the language from before the switch.
    /// </summary>
    private readonly Language before = LanguageTable.Holder.CurrentLanguage;

    public ProductWindowTests()
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(Language.English);
    }

    public void Dispose() => LanguageTable.Holder.ChangeLanguage(before);

    /// <summary>Group 0 revealed up to <paramref name="order"/> (group 1 not open), line 0 supplied with group 0.</summary>
    private static FeatureScreenFixture State(int order) => new(player: p => p.SetProductOrder(0, 0, order));

    private static ProductWin Open(FeatureScreenFixture f, int line)
    {
        Assert.True(f.Run(new OpenProductWinMsg(line)));
        f.Frames();
        return f.Window<ProductWin>(WindowID.ProductWin);
    }

    /// <summary>
    /// Joins the sprites of the six steps, 0 to 5, so that one string shows where the revealed
    /// steps end.
    /// </summary>
    private static string Steps(SelectProductComponent cell) => string.Join(" ", Enumerable.Range(0, 6).Select(cell.StepSprite));

    [Fact]
    public void An_open_group_shows_its_revealed_steps_its_supply_time_and_that_the_line_makes_it()
    {
        using var f = State(2);
        var win = Open(f, 0);
        var cell = win.List.CellAt<SelectProductComponent>(0)!;

        Assert.True(cell.IsOpen);
        Assert.Equal("Horseshoes", cell.NameText);
        Assert.Equal("2.5s", cell.TimeText);
        // Order 2 reveals steps 0, 1 and 2, since the order is the index of the last revealed step
        // and not a count.
        Assert.Equal("Product_0_0 Product_0_1 Product_0_2 Icon_Product_Locked Icon_Product_Locked Icon_Product_Locked", Steps(cell));
        // The line already makes this group, so the cell is marked as selected and has no select
        // button.
        Assert.True(cell.IsSelected);
        Assert.False(cell.ShowsSelectButton);
    }

    [Fact]
    public void A_group_not_yet_open_shows_the_factory_level_that_opens_it()
    {
        using var f = State(0);
        var cell = Open(f, 0).List.CellAt<SelectProductComponent>(1)!;

        Assert.False(cell.IsOpen);
        Assert.Equal("Opens at Lv. 10", cell.LockedText);
    }

    /// <summary>
    /// With order 2, step 2 is the last that opens a detail and step 3 the first that does not. The
    /// list stays open either way.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_revealed_step_opens_its_detail_and_a_locked_one_nothing(int step, bool opens)
    {
        using var f = State(2);
        var cell = Open(f, 0).List.CellAt<SelectProductComponent>(0)!;

        cell.OnClickProduct(step);
        f.Frames();

        Assert.Equal(opens, f.IsOpen(WindowID.ProductDetailInfoWin));
        Assert.True(f.IsOpen(WindowID.ProductWin));
    }

    [Fact]
    public void Choosing_another_group_switches_the_line_and_redraws_the_selection()
    {
        using var f = new FeatureScreenFixture(player: p =>
        {
            // Both groups must be open for a choice: group 0 with its steps all revealed, group 1
            // with its first.
            p.SetProductOrder(0, 0, 5);
            p.SetProductOrder(0, 1, 0);
        });
        var win = Open(f, 0);
        var first = win.List.CellAt<SelectProductComponent>(0)!;
        var second = win.List.CellAt<SelectProductComponent>(1)!;
        Assert.True(second.ShowsSelectButton);

        second.OnClickSelect();
        f.Frames();

        Assert.Equal(1, f.Player.GetSupplierProduct(0, 0));
        // Goes through JSON and back, so the choice must be in the saved form as well as in
        // memory.
        Assert.Equal(1, UserInfo.FromJson(f.Player.GetJson())!.GetSupplierProduct(0, 0));
        // The cells fetched before the click are read again, so the open list must have redrawn
        // them.
        Assert.True(second.IsSelected);
        Assert.True(first.ShowsSelectButton);
        Assert.True(f.IsOpen(WindowID.ProductWin));
    }

    /// <summary>
    /// Hit points below 1000 lose their decimals (8.144 reads "8") and 1500 shortens to "1.50K".
    /// Prices are written out with separators at 3 billion and shortened to trillions at 1e13.
    /// </summary>
    [Theory]
    [InlineData(999d, 100d, "999", "$ 100")]
    [InlineData(1500d, 3e9, "1.50K", "$ 3,000,000,000")]
    [InlineData(8d, 1e13, "8", "$ 10.000 Trillion")]
    [InlineData(8.144d, 100d, "8", "$ 100")]
    public void The_detail_writes_hit_points_and_prices_from_their_values(double hp, double price, string hpText, string priceText)
    {
        using var f = new FeatureScreenFixture();
        var detail = f.Window<ProductDetailInfoWin>(WindowID.ProductDetailInfoWin);

        // The second argument is a text key: "Product_Name_3" comes out as "Bent Bar".
        detail.SetData("Product_0_3", "Product_Name_3", hp, price);

        Assert.Equal((hpText, priceText, "Bent Bar", "Product_0_3"), (detail.HpText, detail.PriceText, detail.NameText, detail.Picture));
    }

    [Fact]
    public void A_new_group_is_announced_with_its_first_step_and_the_rest_locked()
    {
        using var f = new FeatureScreenFixture(player: p => p.SetProductOrder(0, 0, 5));

        Assert.True(f.Run(new AddNewProductGroupIDMsg(1)));
        f.Frames();

        var win = f.Window<UnlockProductWin>(WindowID.UnlockProductWin);
        Assert.True(f.IsOpen(WindowID.UnlockProductWin));
        Assert.Equal("New product: <b>Pots & Pans</b>!", win.NoticeText);
        var first = win.Slots[0];
        Assert.Equal(("Copper Ore", "$ 100", "Product_1_0", true), (first.NameText, first.PriceText, first.Picture, first.ShowsArrow));
        // Locked slots have no name, price or arrow, so nothing of the later steps shows early.
        Assert.All(win.Slots.Skip(1), s => Assert.Equal(("", "", "Icon_Product_Locked", false), (s.NameText, s.PriceText, s.Picture, s.ShowsArrow)));
        // The command also opened the group in the player data: world 0, group 1, at its first
        // step.
        Assert.Equal(0, f.Player.GetProductOrder(0, 1));
    }

    /// <summary>
    /// Order 2 lies mid-group. Order 5 is the last step, where no next step is left to show as a
    /// question.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void A_step_reached_shows_the_steps_up_to_it_the_next_as_a_question_and_the_highlight_on_it(int order, int flare)
    {
        using var f = new FeatureScreenFixture();
        var win = f.Window<UnlockProductOrderWin>(WindowID.UnlockProductOrderWin);

        win.SetData(0, order);

        var rows = win.Slots.Select(s => $"{s.NameText}|{s.PriceText}|{s.Picture}|{s.ShowsArrow}").ToList();
        var expected = new List<string>();
        string[] names = { "Scrap Iron", "Iron Lump", "Iron Bar", "Bent Bar", "Rough Horseshoe", "Lucky Horseshoe" };
        for (int i = 0; i < 6; i++)
        {
            // Step i costs 100 to the power i + 1, so step 0 is 100 and step 2 is 1,000,000. The
            // last step has no arrow, as none follows it. The text comes from ProductSteps.Price
            // itself, so this test checks which price stands where and not how it is written.
            if (i <= order)
                expected.Add($"{names[i]}|{ProductSteps.Price(Math.Pow(100, i + 1))}|Product_0_{i}|{i != 5}");
            else
                expected.Add($"{(i == order + 1 ? "???" : "")}||Icon_Product_Locked|False");
        }

        Assert.Equal(expected, rows);
        Assert.Equal(flare, win.FlareStep);
        // The highlight is on the reached step and off on the other five.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == flare), win.Slots.Select(s => s.ShowsFlare));
    }

    [Fact]
    public void Step_prices_past_the_32_bit_range_read_right()
    {
        // A signed 32-bit integer ends at 2,147,483,647, so all three prices would overflow it.
        // 500 billion is still written out in full, while 50 trillion is shortened.
        Assert.Equal("$ 3,000,000,000", ProductSteps.Price(3e9));
        Assert.Equal("$ 500,000,000,000", ProductSteps.Price(5e11));
        Assert.Equal("$ 50.000 Trillion", ProductSteps.Price(5e13));
    }
}
