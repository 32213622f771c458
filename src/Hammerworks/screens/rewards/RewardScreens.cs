using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Rewards;

/// <summary>The reward windows: offline earnings, the attendance calendar, the quest HUD and the quest window.</summary>
public static class RewardScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.OfflineRewardWin, OfflineRewardWin.Build);
        WindowTemplates.Add(engine, WindowID.DailyRewardWin, DailyRewardWin.Build);
        WindowTemplates.Add(engine, WindowID.QuestHUDWin, QuestHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.QuestWin, QuestWin.Build);
    }
}
