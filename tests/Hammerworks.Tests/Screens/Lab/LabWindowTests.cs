/*
 * Checks the laboratory window and its item popup, from the texts they show to the player data
 * they change. Each test builds a fixture with State, opens windows by running messages, steps
 * frames and then reads the windows' properties. The expected texts are English, while the current
 * language is static state shared with other tests, so the constructor switches it and Dispose
 * puts the earlier one back.
 */
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Lab;
using Hammerworks.Tests.Commands.Lab;

namespace Hammerworks.Tests.Screens.Lab;

public sealed class LabWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the load sits in a static
    /// Lazy: the first read of Value loads the language tables and later cases reuse the result.
    /// The bool is there because Lazy has to return something.
    /// </summary>
    private static readonly Lazy<bool> Languages = new(() =>
    {
        new TableContainer(new FileTableTextSource()).LoadLanguages();
        return true;
    });

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// the switch to English.
    /// </summary>
    private readonly Language before = LanguageTable.Holder.CurrentLanguage;

    public LabWindowTests()
    {
        // Reading Value is what triggers the load; the result itself has no use.
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(Language.English);
    }

    public void Dispose() => LanguageTable.Holder.ChangeLanguage(before);

    /// <summary>The two lab items of the lab fixture; item 0 at <paramref name="level"/> (-1: not owned).</summary>
    private static FeatureScreenFixture State(int level, int coins) => new(
        t =>
        {
            t.Table<LabItemTable, LabItemTableData>(TableIndex.LabItem, LabFixture.Item0, LabFixture.Item1);
            t.Table<LabItemLevelUpTable, LabItemLevelUpTableData>(TableIndex.LabItemLevelup, LabFixture.Levels);
        },
        p =>
        {
            p.SetIntData(IntUserInfoIndex.Type1DungeonCoin, coins);
            // A level of -1 adds no lab item, which leaves item 0 locked and its popup in the
            // unlock state.
            if (level >= 0)
                p.AddLabItemLevel(0, level);
        });

    /// <summary>
    /// Opens the laboratory first and the popup second, so a caller can also fetch LaborataryWin
    /// from the same fixture. Both messages must report success, otherwise the test stops here and
    /// not at a later, less clear assertion.
    /// </summary>
    private static LabItemUpgradeWin OpenItem(FeatureScreenFixture f, int item)
    {
        Assert.True(f.Run(new OpenLabWinMsg()));
        f.Frames();
        Assert.True(f.Run(new OpenLabItemUpgradeWinMsg(item)));
        f.Frames();
        return f.Window<LabItemUpgradeWin>(WindowID.LabItemUpgradeWin);
    }

    /// <summary>
    /// The rows sit on both sides of each price: 8 coins afford the unlock and 7 do not, 10 afford
    /// the upgrade and 9 do not. At level 2 the popup has no next value to show and reads MAX.
    /// </summary>
    [Theory]
    // level, coins, mode, before, after, price, affordable
    [InlineData(-1, 8, "unlock", "0.0%", "-5.0%", "8", true)]
    [InlineData(-1, 7, "unlock", "0.0%", "-5.0%", "8", false)]
    [InlineData(1, 10, "upgrade", "-5.0%", "-6.0%", "10", true)]
    [InlineData(1, 9, "upgrade", "-5.0%", "-6.0%", "10", false)]
    [InlineData(2, 0, "max", "-6.0%", "MAX", "", false)]
    public void The_item_popup_shows_the_buff_now_and_next_and_its_price(int level, int coins, string mode, string now, string next, string price, bool affordable)
    {
        using var f = State(level, coins);
        var popup = OpenItem(f, 0);

        Assert.Equal(("Basic", "Slot Level-Up Cost", now, next), (popup.GradeText, popup.BuffNameText, popup.BeforeText, popup.AfterText));
        // For "max" both comparisons are false, so the popup must show neither button; the price
        // and affordable columns are then not read.
        Assert.Equal((mode == "unlock", mode == "upgrade"), (popup.ShowsUnlock, popup.ShowsUpgrade));
        if (mode != "max")
        {
            var button = mode == "unlock" ? popup.UnlockButton : popup.UpgradeButton;
            Assert.Equal((price, affordable), (button.Amount.Text, button.CanAfford));
        }
    }

    [Theory]
    [InlineData(-1, 8, true, 1, "Lv. 1")]
    [InlineData(-1, 7, false, -1, "")]
    [InlineData(1, 10, true, 2, "Lv. 2")]
    public void Buying_from_the_popup_pays_redraws_the_popup_the_cell_and_the_totals(int level, int coins, bool bought, int levelAfter, string cellLevel)
    {
        using var f = State(level, coins);
        var popup = OpenItem(f, 0);
        var lab = f.Window<LaborataryWin>(WindowID.LaborataryWin);

        if (level < 0)
            popup.OnClickUnlock();
        else
            popup.OnClickUpgrade();
        f.Frames();

        // The level is read back from the player's JSON, so the purchase has to be in the saved
        // form and not just in memory.
        Assert.Equal(levelAfter, UserInfo.FromJson(f.Player.GetJson())!.GetLabItemLevel(0));
        // The coins in the bought rows equal the price exactly, so a purchase leaves 0, while a
        // refusal leaves the balance as it was.
        Assert.Equal(bought ? 0 : coins, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        Assert.Equal(cellLevel, popup.Cell.LevelText);
        Assert.Equal(levelAfter < 0, popup.Cell.Covered);
        // BuffTotals counts from 0 and the buff IDs used here from 1, hence the - 1.
        var slot = lab.BuffTotals[(int)CoinBuffID.SlotLevelUpCost - 1].ValueText;
        // The buff is 0.05 at level 1 and gains 0.01 per further level, so level 2 gives 0.05 +
        // 0.01 = 0.06. A level below 1 adds nothing to the total.
        Assert.Equal(levelAfter < 1 ? "0.0%" : LaborataryWin.BuffText(CoinBuffID.SlotLevelUpCost, 0.05f + ((levelAfter - 1) * 0.01f)), slot);
        // The second buff of the item reaches the price total too.
        Assert.Equal(levelAfter < 1 ? "0.0%" : LaborataryWin.BuffText(CoinBuffID.ProductSellingPrice, 0.5f + ((levelAfter - 1) * 0.25f)),
            lab.BuffTotals[(int)CoinBuffID.ProductSellingPrice - 1].ValueText);
    }

    [Fact]
    public void The_lesson_s_level_up_unlocks_without_coins()
    {
        // With 0 coins a normal unlock would be refused, so the level gained below must come from
        // the lesson's own button.
        using var f = State(-1, 0);
        var popup = OpenItem(f, 0);
        popup.MakeTutoVersion();
        Assert.True(popup.ShowsTutorialButton);
        Assert.False(popup.ShowsUnlock);

        popup.OnClickTutoLevUp();
        f.Frames();

        Assert.Equal((1, 0), (f.Player.GetLabItemLevel(0), f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin)));
    }

    [Fact]
    public void The_laboratory_lists_every_item_with_its_level_and_cover()
    {
        // Item 0 is owned at level 3 and item 1 is not, so one row shows both an open and a
        // covered cell.
        using var f = State(3, 0);
        Assert.True(f.Run(new OpenLabWinMsg()));
        f.Frames();
        var lab = f.Window<LaborataryWin>(WindowID.LaborataryWin);

        Assert.Single(lab.Rows);
        // A row has four places and -1 marks a place without an item; those two cells are the
        // hidden ones in the Shown check below.
        Assert.Equal(new[] { 0, 1, -1, -1 }, lab.Rows[0].Items);
        var cells = lab.List.CellAt<LabMountComponentGroup>(0)!.Cells;
        Assert.Equal(("Lv. 3", false, "box_grade1", "Icon_LabItem_0"), (cells[0].LevelText, cells[0].Covered, cells[0].Background, cells[0].Picture));
        Assert.Equal(("", true, "box_grade3"), (cells[1].LevelText, cells[1].Covered, cells[1].Background));
        Assert.Equal(new[] { true, true, false, false }, cells.Select(c => c.Shown));

        // A covered cell still reacts to a click and opens the popup for its own item, which is
        // how an item not yet owned can be unlocked.
        cells[1].OnClick();
        f.Frames();
        Assert.True(f.IsOpen(WindowID.LabItemUpgradeWin));
        Assert.Equal(1, f.Window<LabItemUpgradeWin>(WindowID.LabItemUpgradeWin).ItemID);
    }
}
