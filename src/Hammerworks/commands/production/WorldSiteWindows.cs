using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production;

/// <summary>The windows a world-map site opens: the piggy banks, the coin dungeon, the takeover and a world's challenge rewards.</summary>
public static class WorldSiteWindows
{
    public const int PiggyBankMoney = 0;
    public const int PiggyBankDiamond = 1;

    public static void OpenPiggyBank(WindowManager windows, int type) => windows.Execute(new OpenWindowMsg(WindowID.PiggyBankWin, false));

    public static void OpenCoinDungeon(WindowManager windows) => windows.Execute(new OpenWindowMsg(WindowID.CoinDungeonWin, false));

    public static void OpenTakeover(WindowManager windows) => windows.Execute(new OpenWindowMsg(WindowID.MnAWin, false));

    public static void OpenChallengeRewardInfo(WindowManager windows, int worldFactory) => windows.Execute(new OpenWindowMsg(WindowID.ChallengeRewardInfoWin, false));
}
