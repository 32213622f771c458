/*
 * Checks the help dialog, which shows one of ten layouts depending on which constructor built its
 * open message. The tests send such messages through the fixture, then read ShownLayout, the
 * layout nodes and the fields of the layout concerned. Beyond the choice of layout they cover the
 * buttons and callback of the diamond reward, the pictures of the gold or material reward, and the
 * multiplier's balloon. The game is shared by the class, so each test begins with game.Fresh().
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Tests.Screens.Dialogs;

public class HelpWinTests(SharedDialogGame game) : IClassFixture<SharedDialogGame>
{
    /// <summary>
    /// Each row pairs a message with the number of the layout it must show. Argument types pick the
    /// constructor, so the literals matter: after the title, 3 with 2500d gives layout 5, 2500d
    /// alone gives 6, and the whole number 4 gives 8. The cast on the null in the ad offer row
    /// likewise settles which overload is meant.
    /// </summary>
    public static TheoryData<string, OpenHelpWinMsg, int> Layouts => new()
    {
        { "text", new OpenHelpWinMsg("Help_Win_Title", "World_Factory_Expansion_Message", "", ""), 1 },
        { "two texts", new OpenHelpWinMsg("Help_Win_Title", "Monthly_Reward_Message", "Achievement_Reward_Win_Message", "5", "x"), 2 },
        { "icon", new OpenHelpWinMsg("World_Factory_Expansion_Title", "img_factoryExpand", "World_Factory_Expansion_Message", "", null, "", ""), 3 },
        { "question", new OpenHelpWinMsg("Help_Win_Title", null, "Common_OK", null, "Common_Cancel", "Quit_Win_Message", "", ""), 4 },
        { "gold and money", new OpenHelpWinMsg("Result_Reward_Win_Title", 3, 2500d), 5 },
        { "money", new OpenHelpWinMsg("Result_Reward_Win_Title", 2500d), 6 },
        { "diamonds", new OpenHelpWinMsg("Monthly_Reward_Title", 30, "Monthly_Reward_Message", "", ""), 7 },
        { "multiplier", new OpenHelpWinMsg("ProductionLine_Expansion_Win_Title", 4), 8 },
        { "ad offer", new OpenHelpWinMsg("Help_Win_Title", "Quit_Win_Message", "Common_Receive_With_AD", (Action?)null, null), 9 },
        { "material", new OpenHelpWinMsg("Result_Reward_Win_Title", 0, 50, "Achievement_Reward_Win_Message"), 10 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_command_shows_its_own_layout_alone_under_its_title(string name, OpenHelpWinMsg command, int layout)
    {
        var fixture = game.Fresh();
        var help = fixture.Window<HelpWin>(WindowID.HelpWin);
        // A layout filled before must not stay behind the new one.
        fixture.Run(layout == 6 ? new OpenHelpWinMsg("Help_Win_Title", 2) : new OpenHelpWinMsg("Help_Win_Title", 7d));

        fixture.Run(command);

        Assert.True(fixture.IsOpen(WindowID.HelpWin), name);
        Assert.Equal(layout, help.ShownLayout);
        Assert.Equal(command.TitleTextID, help.TitleText!.TextId);
        // Layouts are numbered from 1; ShownLayout is 0 when none is shown.
        for (int i = 1; i <= 10; i++)
        {
            Assert.Equal(i == layout, help.Layout(i)!.Node.ActiveSelf);
        }
    }

    /// <summary>
    /// Columns two to five show the rule: the text confirm appears exactly when there is a
    /// callback, the plain confirm exactly when there is none, and the ad button only when both a
    /// callback and showAd are given.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, false, false, false, true)]
    public void The_diamond_reward_offers_the_ad_only_when_asked_and_the_plain_confirm_only_without_an_action(
        bool withCallback, bool showAd, bool adShown, bool textConfirmShown, bool plainShown)
    {
        var fixture = game.Fresh();
        var help = fixture.Window<HelpWin>(WindowID.HelpWin);
        int watched = 0;

        fixture.Run(new OpenHelpWinMsg("Achievement_Reward_Win_Title", 20, "Achievement_Reward_Win_Message", "20", "", withCallback ? () => watched++ : null, showAd));

        var layout = help.Type7!;
        Assert.Equal("x20", layout.amountTxt!.Text);
        Assert.Equal(adShown, layout.OkWithADBtn!.ActiveSelf);
        Assert.Equal(textConfirmShown, layout.OKTextBtn!.ActiveSelf);
        Assert.Equal(plainShown, layout.OKBtn!.ActiveSelf);
        // Calling the handler directly, without the button, runs the callback each time, hence 2
        // after two calls. Without a callback it must do nothing and not throw.
        layout.OnClickReceiveRewardWithAD();
        layout.OnClickReceiveRewardWithAD();
        Assert.Equal(withCallback ? 2 : 0, watched);
    }

    [Fact]
    public void The_watch_ad_button_pays_once_and_closes_the_dialog()
    {
        var fixture = game.Fresh();
        var help = fixture.Window<HelpWin>(WindowID.HelpWin);
        int watched = 0;
        fixture.Run(new OpenHelpWinMsg("Achievement_Reward_Win_Title", 20, "Achievement_Reward_Win_Message", "20", "", () => watched++, true));

        // Goes through the button itself, so the click has to both run the callback and close the
        // dialog, which also resets ShownLayout to 0.
        help.Type7!.OkWithADBtn!.GetComponent<Hammerworks.Core.Ui.Kit.KitButton>()!.Click();
        fixture.Game.Run(0.5f);

        Assert.Equal(1, watched);
        Assert.False(fixture.IsOpen(WindowID.HelpWin));
        Assert.Equal(0, help.ShownLayout);
    }

    [Fact]
    public void The_reward_layout_shows_gold_or_material_and_keeps_its_pictures_for_other_rewards()
    {
        var fixture = game.Fresh();
        var help = fixture.Window<HelpWin>(WindowID.HelpWin);
        var layout = help.Type10!;

        fixture.Run(new OpenHelpWinMsg("Result_Reward_Win_Title", 3, 50, "Achievement_Reward_Win_Message"));
        // The message carries a gold count of 3 and a material count of 50; a gold count above
        // zero wins, so the amount reads x3.
        Assert.Equal(("x3", true, false), (layout.amountTxt!.Text, layout.goldImg!.Node.ActiveSelf, layout.tuingMaterialImg!.Node.ActiveSelf));

        // With a gold count of 0 the same message falls to the material: x50 and the other
        // picture.
        fixture.Run(new OpenHelpWinMsg("Result_Reward_Win_Title", 0, 50, "Achievement_Reward_Win_Message"));
        Assert.Equal(("x50", false, true), (layout.amountTxt.Text, layout.goldImg.Node.ActiveSelf, layout.tuingMaterialImg.Node.ActiveSelf));

        // Set directly with a reward that is neither of the two: the amount changes to x7 while
        // the pictures stay as the material reward left them.
        help.SetType10(RewardType.Diamond, 7, "Result_Reward_Win_Title", "Achievement_Reward_Win_Message", "", "");
        Assert.Equal(("x7", false, true), (layout.amountTxt.Text, layout.goldImg.Node.ActiveSelf, layout.tuingMaterialImg.Node.ActiveSelf));
    }

    /// <summary>
    /// A multiplier of 2 has a balloon sprite of its own; 3 has none, so the sprite name is empty.
    /// </summary>
    [Theory]
    [InlineData(2, "box_speechballoon_x2", true)]
    [InlineData(3, "", false)]
    public void The_multiplier_layout_writes_the_multiplier_with_or_without_its_balloon(int multiply, string sprite, bool iconShown)
    {
        var fixture = game.Fresh();
        var layout = fixture.Window<HelpWin>(WindowID.HelpWin).Type8!;

        fixture.Run(new OpenHelpWinMsg("ProductionLine_Expansion_Win_Title", multiply));

        Assert.Equal(sprite, layout.iconImg!.SpriteName);
        // The icon's parent node is what gets switched, so the check reads the parent and not the
        // icon.
        Assert.Equal(iconShown, layout.iconImg.Node.Parent!.ActiveSelf);
        Assert.Contains("x" + multiply, layout.descTxt!.Text, StringComparison.Ordinal);
    }
}
