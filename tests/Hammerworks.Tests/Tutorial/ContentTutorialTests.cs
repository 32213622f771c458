/*
 * Plays two lessons through the game's own windows and checks, page by page, the text id, the mask
 * and where its hole stands. The laboratory lesson is started by the command that opens the
 * laboratory, from a saved unlock status; the factory lesson is handed straight to the popup. Both
 * move on through the popup's Next handler, and run frames where windows need time before their
 * state is read. Each test builds and disposes its own fixture, so no lesson state passes between
 * them.
 */
using System.Numerics;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Screens.Lab;
using Hammerworks.Tests.Commands.Lab;
using Hammerworks.Tests.Screens;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial.Content;

namespace Hammerworks.Tests.Tutorial;

/// <summary>The first-use lessons of the laboratory and of the first new factory, in the explanation popup.</summary>
public sealed class ContentTutorialTests
{
    /// <summary>
    /// The two item rows give the list a first cell to point at, and the status is written to the
    /// player's data before any window opens, since the opening command acts on it.
    /// </summary>
    private static FeatureScreenFixture Lab(int status) => new(
        t =>
        {
            t.Table<LabItemTable, LabItemTableData>(TableIndex.LabItem, LabFixture.Item0, LabFixture.Item1);
            t.Table<LabItemLevelUpTable, LabItemLevelUpTableData>(TableIndex.LabItemLevelup, LabFixture.Levels);
        },
        p => p.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, status));

    [Fact]
    public void The_first_laboratory_opening_walks_the_player_to_a_free_unlock_once()
    {
        using var f = Lab(GlobalConstants.ContentUnlockStatusIng);
        var popup = f.Window<GameDescripterWin>(WindowID.GameDescripterWin);
        var lab = f.Window<LaborataryWin>(WindowID.LaborataryWin);
        var windows = f.Windows;

        Assert.True(f.Run(new OpenLabWinMsg()));
        f.Frames();
        // The status already reads Finish while page 1 is on screen: it changes as the lesson
        // starts, not when the player completes it.
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, f.Player.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
        Assert.True(f.IsOpen(WindowID.GameDescripterWin));
        Assert.False(popup.IsFlipped);
        // Each id is read before the next click, so three pages take two clicks here and the third
        // click, further down, leads to page 4.
        var texts = new List<string> { popup.descTxt!.TextId };
        popup.OnClickNext();
        texts.Add(popup.descTxt.TextId);
        popup.OnClickNext();
        texts.Add(popup.descTxt.TextId);
        Assert.Equal(["Lab_Tutorial_1", "Lab_Tutorial_2", "Lab_Tutorial_3"], texts);
        Assert.False(windows.maskRoot!.ActiveSelf);
        Assert.True(popup.ShowsTapHint);

        // Page 4: the popup steps aside, the list stands still and its first item is in the hole.
        popup.OnClickNext();
        f.Frames(2);
        Assert.Equal("Lab_Tutorial_4", popup.descTxt.TextId);
        Assert.False(popup.ShowsTapHint, "a tap on the popup does not move this page on");
        Assert.False(popup.managerImg!.ActiveSelf);
        Assert.False(popup.BGImg!.Node.ActiveSelf);
        // The lock is separate from the scroll direction: the list stays a vertical one while it
        // cannot be moved, which keeps its first item under the hole.
        Assert.True(lab.List.Scroll.Locked);
        Assert.True(lab.List.Scroll.Vertical);
        Assert.True(windows.maskRoot.ActiveSelf);
        var first = lab.GetFirstElementPos()!;
        Assert.True(first.CanvasRect.X >= 0f, "the first item left the screen: " + first.CanvasRect);
        // Both centres are in canvas coordinates, so they compare directly; less than one unit
        // apart allows for rounding.
        Assert.True(Vector2.Distance(first.CanvasRect.Center, windows.unMaskNode!.CanvasRect.Center) < 1f);

        // Opening that item signals the lesson on: the free unlock button, pointed at, under words that name it.
        lab.List.CellAt<LabMountComponentGroup>(0)!.Cells[0].OnClick();
        f.Frames();
        var item = f.Window<LabItemUpgradeWin>(WindowID.LabItemUpgradeWin);
        // The item window shows the lesson's button in place of the ordinary unlock, so the player
        // has one way on.
        Assert.True(item.ShowsTutorialButton);
        Assert.False(item.ShowsUnlock);
        Assert.Equal("Lab_Tutorial_5", popup.descTxt.TextId);
        Assert.False(popup.ShowsTapHint);
        Assert.False(lab.List.Scroll.Locked);
        Assert.True(windows.maskRoot.ActiveSelf);

        item.OnClickTutoLevUp();
        f.Frames();
        // One tap brings item 0 to level 1 and ends the lesson, taking both the popup and the mask
        // down.
        Assert.Equal(1, f.Player.GetLabItemLevel(0));
        Assert.False(f.IsOpen(WindowID.GameDescripterWin));
        Assert.False(windows.maskRoot.ActiveSelf);

        // The next opening plays no lesson.
        item.OnClickClose();
        // The item window lies over the laboratory and is closed first; frames then run so that
        // both are gone before the laboratory is opened again.
        lab.OnClickClose();
        f.Frames();
        Assert.True(f.Run(new OpenLabWinMsg()));
        f.Frames();
        Assert.False(f.IsOpen(WindowID.GameDescripterWin));
    }

    [Fact]
    public void The_new_factory_lesson_points_at_the_new_site_then_the_first_one()
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;
        var popup = (GameDescripterWin)windows.Get(WindowID.GameDescripterWin)!;
        var line = (WorldLine)game.Mode.worldLine!;
        // Site and Hole compute their value at each call, so every comparison uses the camera and
        // the mask as they stand then, not as they stood on an earlier page.
        Vector2 Site(int slot) => windows.WorldToCanvas(line.GetSlot(slot)!.Node.Position);
        Vector2 Hole() => windows.unMaskNode!.CanvasRect.Center;

        windows.Execute(new OpenGameDescripterWinMsg(ContentTutorials.NewFactory(game.Mode), true, null));
        game.Run(0.5f);
        Assert.True(popup.IsFlipped);
        Assert.Equal("Past_Factory_Tutorial_1", popup.descTxt!.TextId);
        Assert.True(windows.maskRoot!.ActiveSelf);
        // Slots count from 0: page 1 points at slot 1, the new site, and page 3 goes back to slot
        // 0.
        Assert.True(Vector2.Distance(Site(1), Hole()) < 1f);

        popup.OnClickNext();
        Assert.Equal("Past_Factory_Tutorial_2", popup.descTxt.TextId);
        Assert.True(windows.maskRoot.ActiveSelf);

        popup.OnClickNext();
        Assert.Equal("Past_Factory_Tutorial_3", popup.descTxt.TextId);
        Assert.True(windows.maskRoot.ActiveSelf);
        Assert.True(Vector2.Distance(Site(0), Hole()) < 1f);

        popup.OnClickNext();
        Assert.Equal("Past_Factory_Tutorial_4", popup.descTxt.TextId);
        popup.OnClickNext();
        // The click on page 4 ends the lesson; the half second lets the popup finish closing
        // before it is checked.
        game.Run(0.5f);
        Assert.False(windows.IsOpen(WindowID.GameDescripterWin));
        Assert.False(windows.maskRoot.ActiveSelf);
    }
}
