/*
 * Draws one dungeon floor as a cell of a scrolling list and opens the entry window when a playable
 * floor is tapped. Make builds the parts and ties the cell to its window. Bind looks up the row's
 * table id there and runs a refresh message with the cell, while SetData fills the texts and
 * decides whether the floor is playable. OnClick relies on the id and the playable flag left by
 * those steps.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dungeon;

/// <summary>
/// One floor of the list: its number, goal, time and special reward; a floor that cannot be played yet says what
/// opens it (a further world factory, or the floor below cleared) and ignores taps. Special floors are tinted orange.
/// </summary>
public sealed class CoinDungeonComponent : ListCell, ICoinDungeonFloorCell
{
    public UiText? floorTxt;
    public UiText? unopenTxt;
    public UiText? finishConditionTxt;
    public UiText? timeLimitTxt;
    public UiText? specialRewardAmountTxt;
    public UiImage? specialRewardIcon;
    public Node? unopenNode;
    public Node? specialRewardNode;
    public KitButton? enterBtn;
    public readonly List<KitShape> changeColorImages = new();
    private CoinDungeonWin? window;
    /// <summary>
    /// Stays -1 until Bind has found a row.
    /// </summary>
    private int tableID = -1;
    private bool playerbleDungeon;

    public bool Playable => playerbleDungeon;

    public int TableID => tableID;

    public string UnlockText => unopenTxt?.Text ?? string.Empty;

    /// <summary>
    /// Leaves the cell as it was when the window, its items or the game mode is missing, or when
    /// the row is outside the list.
    /// </summary>
    public override void Bind(int row)
    {
        var items = window?.Items;
        var mode = WindowCommandContext.Mode(window?.Owner);
        if (items == null || row < 0 || row >= items.Count || mode == null)
        {
            return;
        }

        tableID = items[row];
        new RefreshCoinDungeonComponentMsg(this, tableID).Execute(null, mode);
    }

    public void SetData(int sellOffCount, DungeonTableData row, int reachedFloor, bool sameGroup)
    {
        bool special = row.IsSpecialLevel > 0;
        foreach (var image in changeColorImages)
        {
            image.Fill = DungeonPalette.FloorTint(special);
        }

        // Needs both a special floor and a reward type; a negative type means there is no reward
        // to show.
        specialRewardNode?.SetActive(special && row.SpecialRewardType >= 0);
        // Levels count from 0 in the table and from 1 on screen, so level 4 reads as floor 5.
        floorTxt?.SetTextData("Dungeon_Floor", row.DungeonLevel + 1);
        finishConditionTxt?.SetTextData("Dungeon_Finish_Condition", row.TargetProductBreakAmount);
        timeLimitTxt?.SetTextData("Dungeon_Time_Limit", row.TimeLimit);
        // All three conditions must hold. With an unlock count of 2, a player with 2 sell-offs who
        // has reached floor 3 can play level 3 but not level 4. A sell-off count of 0 locks the
        // floor even if its unlock count is 0.
        playerbleDungeon = sellOffCount > 0 && reachedFloor >= row.DungeonLevel && sellOffCount >= row.LevelUnlockRebirthCount;
        unopenNode?.SetActive(!playerbleDungeon);
        enterBtn?.Node.SetActive(playerbleDungeon);
        if (sameGroup)
        {
            // The level is passed without adding 1, which names the floor below in on-screen
            // numbers: level 4 is shown as floor 5 and asks for floor 4.
            unopenTxt?.SetTextData("Dungeon_Stage_Unlock_2", row.DungeonLevel);
        }
        else
        {
            // The count is shown one higher, so an unlock count of 2 appears as 3.
            unopenTxt?.SetTextData("Dungeon_Stage_Unlock_1", row.LevelUnlockRebirthCount + 1);
        }

        // Also filled in on ordinary floors that carry a reward type, but the node holding it
        // stays hidden there.
        if (row.SpecialRewardType >= 0)
        {
            if (specialRewardIcon != null)
            {
                specialRewardIcon.SpriteName = KitIcons.ForReward((RewardType)(short)row.SpecialRewardType);
            }

            specialRewardAmountTxt?.SetTextData("Dungeon_Special_Reward", row.SpecialRewardAmount);
        }
    }

    public void OnClick()
    {
        var mode = WindowCommandContext.Mode(window?.Owner);
        // Checks the flag again rather than relying on the Enter button being hidden.
        if (playerbleDungeon && mode != null)
        {
            mode.Execute(null, new OpenEnterCoinDungeonWinToGameModeMsg(tableID), null);
        }
    }

    public static CoinDungeonComponent Make(Node node, CoinDungeonWin window)
    {
        var cell = node.AddComponent<CoinDungeonComponent>();
        // Must be set before the first Bind, which reads its items and owner from here.
        cell.window = window;
        var card = Kit.Card(node, "Card", UiTheme.SpaceS, slot: UiSlot.Fill());
        cell.changeColorImages.Add(card.Node.GetComponent<KitShape>()!);
        var head = Kit.Row(card.Node, "Head", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.Heading.LineHeight));
        cell.floorTxt = Kit.Flex(Kit.Label(head.Node, "Floor", textId: "Dungeon_Floor", style: UiTheme.Heading.Left));
        var special = Kit.Row(head.Node, "Special", UiTheme.SpaceS, slot: UiSlot.Width(UiTheme.ButtonSmall.X));
        cell.specialRewardNode = special.Node;
        cell.specialRewardIcon = Kit.Icon(special.Node, "Icon", KitIcons.Diamond, UiTheme.IconSmall);
        cell.specialRewardAmountTxt = Kit.Label(special.Node, "Amount", textId: "Dungeon_Special_Reward", style: UiTheme.Body.Left, slot: UiSlot.Width(UiTheme.IconLarge));
        var line = Kit.Row(card.Node, "Line", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.ButtonSmall.Y));
        var facts = Kit.Flex(Kit.Stack(line.Node, "Facts", 0f));
        cell.finishConditionTxt = Kit.Label(facts.Node, "Goal", textId: "Dungeon_Finish_Condition", style: UiTheme.Body.Left);
        cell.timeLimitTxt = Kit.Label(facts.Node, "Time", textId: "Dungeon_Time_Limit", style: UiTheme.Body.Left);
        cell.enterBtn = Kit.Button(line.Node, "Enter", ButtonRole.Primary, "Common_Start", UiTheme.ButtonSmall);
        cell.enterBtn.Clicked += cell.OnClick;
        cell.unopenTxt = Kit.Label(line.Node, "Unopen", textId: "Dungeon_Stage_Unlock_1", style: UiTheme.Body.Right, slot: UiSlot.Width(UiTheme.ButtonLarge.X), lines: 2);
        // The label is its own "locked" node. It shares the line with the Enter button, and
        // SetData shows one or the other.
        cell.unopenNode = cell.unopenTxt.Node;
        return cell;
    }
}
