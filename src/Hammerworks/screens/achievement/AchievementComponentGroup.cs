using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Achievement;

/// <summary>
/// A row of two achievement cards. Binding a row asks the game mode to fill each card from its achievement id; a
/// card whose id has no row stays hidden. A collect button sends the collect command for its card.
/// </summary>
public sealed class AchievementComponentGroup : ListCell
{
    internal readonly List<AchievementComponent> achievements = new();
    internal AchievementWin? window;
    private AchievementComponent? lastClicked;
    private int lastClickedID = -1;

    public AchievementComponentScrollItemData? Data { get; private set; }

    public IReadOnlyList<AchievementComponent> Cards => achievements;

    public override void Bind(int row) => UpdateContent(window?.RowAt(row));

    public void Initialize()
    {
        foreach (var card in achievements)
        {
            card.enableStarsNum = -1;
            card.SetCallbacks(OnClickRewardButton, OnClickRewardWithADButton);
        }
    }

    public void UpdateContent(AchievementComponentScrollItemData? data)
    {
        var windows = window?.Owner;
        if (windows == null || data == null || achievements.Count < 2)
        {
            return;
        }

        Data = data;
        // A recycled card must not keep the last row's achievement when its new id has none.
        achievements[0].TurnOff();
        achievements[1].TurnOff();
        windows.SendMsgToGameMode(new RefreshAchievementComponentMsg(achievements[0], data.AchievemenetID1));
        windows.SendMsgToGameMode(new RefreshAchievementComponentMsg(achievements[1], data.AchievemenetID2));
    }

    public void OnClickRewardButton(AchievementComponent card, int achievementID) => Collect(card, achievementID);

    public void OnClickRewardWithADButton(AchievementComponent card, int achievementID) => Collect(card, achievementID);

    private void Collect(AchievementComponent card, int achievementID)
    {
        lastClicked = card;
        lastClickedID = achievementID;
        window?.Owner?.SendMsgToGameMode(new ReceiveAchievementRewardMsg(lastClicked, lastClickedID, false));
    }

    public static AchievementComponentGroup Build(Node node, AchievementWin window)
    {
        var group = node.AddComponent<AchievementComponentGroup>();
        group.window = window;
        var row = Kit.Row(node, "Cards", UiTheme.SpaceM, 0f, UiSlot.Fill());
        for (int i = 0; i < 2; i++)
        {
            group.achievements.Add(AchievementComponent.Build(row.Node, "Card" + i));
        }

        group.Initialize();
        return group;
    }
}
