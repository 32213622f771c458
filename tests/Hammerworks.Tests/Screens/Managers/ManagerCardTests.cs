/*
 * Checks what a manager card and the windows built around it show for given player data. A test
 * builds a game state in a FeatureScreenFixture, sends it a command message, lets frames run where
 * a window has to open, and reads the card's or window's public properties. Marks folds a card
 * into one line of text, so a single comparison covers its icon and tags. The expected strings are
 * English, so the constructor switches the shared LanguageTable to English and Dispose puts the
 * earlier language back.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Managers;

namespace Hammerworks.Tests.Screens.Managers;

public sealed class ManagerCardTests : IDisposable
{
    /// <summary>
    /// Lazy and static, so the language tables load once however many tests run; xUnit builds a new
    /// instance of the class for each test.
    /// </summary>
    private static readonly Lazy<bool> Languages = new(() =>
    {
        new TableContainer(new FileTableTextSource()).LoadLanguages();
        return true;
    });

    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the language from before
    /// the switch to English.
    /// </summary>
    private readonly Language before = LanguageTable.Holder.CurrentLanguage;

    public ManagerCardTests()
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(Language.English);
    }

    public void Dispose() => LanguageTable.Holder.ChangeLanguage(before);

    /// <summary>World factories 0 to 3; A works on world 3 line 1, B on world 0 line 2, C is idle; world <paramref name="selected"/> is selected.</summary>
    private static FeatureScreenFixture State(int selected) => new(player: p =>
    {
        // World 0 is not added here because a new player already has it.
        for (int w = 1; w <= 3; w++)
            p.AddNewFactory(w);
        p.AddNewManager(new ManagerStat(11, 0, "a", 1, 1, 1));
        p.AddNewManager(new ManagerStat(22, 0, "b", 3, 3, 3));
        p.AddNewManager(new ManagerStat(33, 0, "c", 1, 1, 1));
        // Arguments are world, line, manager GUID.
        p.PlacementManager(3, 1, 11);
        p.PlacementManager(0, 2, 22);
        p.SetSelectedWorldFactory(selected);
    });

    /// <summary>
    /// An empty card gives just "empty", without reading its icon or tags. The other factory's text
    /// is read when its tag shows, otherwise "-" stands in.
    /// </summary>
    private static string Marks(ManagerMountComponent card) =>
        !card.ShowsManager ? "empty"
        : $"{card.GradeIcon} working {card.ShowsWorkingMark} here {card.ShowsCurrentFactoryTag} other {(card.ShowsOtherFactoryTag ? card.OtherFactoryText : "-")}";

    /// <summary>
    /// The tag counts factories from 1, so A on world 3 reads "At factory 4" while world 0 is
    /// selected. With world 3 selected the same manager counts as here. GUID -1 stands for no
    /// manager.
    /// </summary>
    [Theory]
    // selected world factory, manager, marks, outline
    [InlineData(0, 11L, "Icon_ManagerGrade_0 working True here False other At factory 4", "other")]
    [InlineData(3, 11L, "Icon_ManagerGrade_0 working True here True other -", "here")]
    [InlineData(0, 22L, "Icon_ManagerGrade_1 working True here True other -", "here")]
    [InlineData(0, 33L, "Icon_ManagerGrade_0 working False here False other -", "plain")]
    [InlineData(0, -1L, "empty", "plain")]
    public void A_card_shows_where_its_manager_works(int selected, long guid, string marks, string outline)
    {
        using var f = State(selected);
        var card = f.Window<ManagerReplaceWin>(WindowID.ManagerReplaceWin).Card;

        f.Run(new RefreshManagerMountComponentMsg(card, guid));

        Assert.Equal(marks, Marks(card));
        var colour = outline switch
        {
            "other" => UiTheme.DiffWorldFactoryIndexColor,
            "here" => UiTheme.CurrentWorldFactoryIndexColor,
            _ => UiTheme.PanelLine,
        };
        Assert.Equal(colour, card.OutlineColor);
    }

    /// <summary>
    /// A comes first because, seen from world 0, it sets the working mark, the other-factory tag
    /// and the outline. Idle C has none of these, so anything left over would show.
    /// </summary>
    [Fact]
    public void A_card_reused_for_another_manager_keeps_nothing_of_the_one_before()
    {
        using var f = State(0);
        var card = f.Window<ManagerReplaceWin>(WindowID.ManagerReplaceWin).Card;
        f.Run(new RefreshManagerMountComponentMsg(card, 11));

        f.Run(new RefreshManagerMountComponentMsg(card, 33));
        Assert.Equal("Icon_ManagerGrade_0 working False here False other -", Marks(card));
        Assert.Equal(UiTheme.PanelLine, card.OutlineColor);
        Assert.Equal(33, card.GetStat().GUID);

        f.Run(new RefreshManagerMountComponentMsg(card, -1));
        Assert.Equal("empty", Marks(card));
        Assert.Equal(UiTheme.PanelLine, card.OutlineColor);
    }

    [Fact]
    public void Tapping_a_card_opens_its_manager_and_an_empty_card_opens_nothing()
    {
        using var f = State(0);
        Assert.True(f.Run(new OpenManagerWinMsg(0)));
        f.Frames();
        // Two cards to a row: A and B fill row 0, which leaves C for row 1.
        var group = f.Window<ManagerWin>(WindowID.ManagerWin).List.CellAt<ManagerMountComponentGroup>(1)!;

        // Row 1 holds C and an empty card.
        group.Cards[1].OnClick();
        // The empty card is tapped first, while the detail window is still closed; after C's tap
        // this check could no longer tell the two apart.
        f.Frames();
        Assert.False(f.IsOpen(WindowID.ManagerDetailInfoWin));

        group.Cards[0].OnClick();
        f.Frames();
        Assert.True(f.IsOpen(WindowID.ManagerDetailInfoWin));
        var detail = f.Window<ManagerDetailInfoWin>(WindowID.ManagerDetailInfoWin);
        Assert.Equal(33, detail.CurrentStat!.GUID);
        // The line comes from OpenManagerWinMsg(0). C is idle, so the detail offers placing and
        // not removing.
        Assert.Equal(0, detail.SelectedLineIndex);
        Assert.True(detail.ShowsPlaceButton);
        Assert.False(detail.ShowsRemoveButton);
        Assert.Equal(("1", "1", "1"), (detail.Stats.FixSpeed.ValueText, detail.Stats.MoveSpeed.ValueText, detail.Stats.Stamina.ValueText));
    }

    [Fact]
    public void The_hire_result_shows_the_new_manager_and_the_full_price_of_a_retry()
    {
        // 70 diamonds pay for one hire at 50 and leave 20, too few for a second.
        using var f = new FeatureScreenFixture(player: p => p.SetIntData(IntUserInfoIndex.Diamond, 70));
        Assert.True(f.Run(new OpenManagerWinMsg(0)));
        f.Frames();

        f.Window<ManagerWin>(WindowID.ManagerWin).OnClickHireManager();
        f.Frames();

        var employ = f.Window<ManagerEmployWin>(WindowID.ManagerEmployWin);
        Assert.True(f.IsOpen(WindowID.ManagerEmployWin));
        // The player starts with no managers, so index 0 is the one just hired.
        Assert.Equal(f.Player.GetManagerByIndex(0)!.GUID, employ.Shown!.GUID);
        Assert.Equal(("2", "3", "4"), (employ.Stats.FixSpeed.ValueText, employ.Stats.MoveSpeed.ValueText, employ.Stats.Stamina.ValueText));
        Assert.Equal("Bob", employ.Card.NameText);
        Assert.False(employ.Card.ShowsWorkingMark);
        // 20 diamonds left: the retry's price shows in red.
        Assert.Equal("50", employ.RetryButton.Amount.Text);
        Assert.False(employ.RetryButton.CanAfford);
    }

    [Fact]
    public void The_move_question_names_the_manager_and_its_world_factory()
    {
        using var f = State(0);
        Assert.True(f.Run(new OpenManagerWinMsg(2)));
        f.Frames();

        f.Run(new OpenManagerDetailInfoWinToGameModeMsg(f.Player.GetManager(11)));
        f.Frames();

        var move = f.Window<ManagerReplaceWin>(WindowID.ManagerReplaceWin);
        Assert.Equal("<b>Bob</b> is working at factory 4. Move them here?", move.Description);
        Assert.Equal((11L, 3, 1, 0, 2), move.Move);
    }
}
