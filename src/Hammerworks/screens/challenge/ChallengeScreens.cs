using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Dungeon;

namespace Hammerworks.Screens.Challenge;

/// <summary>The windows of the timed runs: the takeover challenge and the coin dungeon.</summary>
public static class ChallengeScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.ChallengeCountDownWin, ChallengeCountDownWin.Build);
        WindowTemplates.Add(engine, WindowID.ChallengeTopHUDWin, ChallengeTopHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.ChallengeResultWin, ChallengeResultWin.Build);
        WindowTemplates.Add(engine, WindowID.CoinDungeonTopHUDWin, CoinDungeonTopHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.CoinDungeonResultWin, CoinDungeonResultWin.Build);
        WindowTemplates.Add(engine, WindowID.CoinDungeonRewardResultWin, CoinDungeonRewardResultWin.Build);
        WindowTemplates.Add(engine, WindowID.ChallengeRewardInfoWin, ChallengeRewardInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.CoinDungeonWin, CoinDungeonWin.Build);
        WindowTemplates.Add(engine, WindowID.EnterCoinDungeonWin, EnterCoinDungeonWin.Build);
#if DEBUG
        ChallengePreviews.Register();
#endif
    }
}
