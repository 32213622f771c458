using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// Registers the bonus screens: the right-side HUD, the flying bonuses and their results, the ad bank, the gold
/// windows, the wait for an ad and the ad banners with their reward.
/// </summary>
public static class BonusScreens
{
    public static void Register(GameEngine engine)
    {
        BonusSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.RightSideHUDWin, RightSideHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.NoticeBonusHammerWin, NoticeBonusHammerWin.Build);
        WindowTemplates.Add(engine, WindowID.BonusMoneyDroneWin, (e, info) => BonusFlyingIconWin.Build(e, info, BonusFlyingIconWin.MoneyDroneIcon));
        WindowTemplates.Add(engine, WindowID.BonusSuperHammerIconWin, (e, info) => BonusFlyingIconWin.Build(e, info, BonusFlyingIconWin.SuperHammerIcon));
        WindowTemplates.Add(engine, WindowID.ResultRewardWin, ResultRewardWin.Build);
        WindowTemplates.Add(engine, WindowID.ADBankWin, ADBankWin.Build);
        WindowTemplates.Add(engine, WindowID.LobbyADBankBannerWin, LobbyADBankBannerWin.Build);
        WindowTemplates.Add(engine, WindowID.UseGoldWin, UseGoldWin.Build);
        WindowTemplates.Add(engine, WindowID.MoneyBoxWin, MoneyBoxWin.Build);
        WindowTemplates.Add(engine, WindowID.HeadQuarterWin, HeadQuarterWin.Build);
        WindowTemplates.Add(engine, WindowID.ADLoadingWin, ADLoadingWin.Build);
        WindowTemplates.Add(engine, WindowID.ShowADMoneyWin, ShowADMoneyWin.Build);
        WindowTemplates.Add(engine, WindowID.ShowADRewardMoneyWin, ShowADRewardMoneyWin.Build);
        WindowTemplates.Add(engine, WindowID.LobbyADBannerWin, LobbyADBannerWin.Build);
    }
}
