using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Rewards;

/// <summary>The reward popups that greet a returning player: offline earnings and the attendance calendar.</summary>
public static class RewardScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.OfflineRewardWin, OfflineRewardWin.Build);
        WindowTemplates.Add(engine, WindowID.DailyRewardWin, DailyRewardWin.Build);
    }
}
