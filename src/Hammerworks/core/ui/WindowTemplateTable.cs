using System.Numerics;

namespace Hammerworks.Core.Ui;

/// <summary>
/// The screen-window templates the window manager loads, in load order. The first is addressed by its full path in
/// the window folder, all others by bare names; "CheatWin" carries the developer panel, not a window. Templates are
/// named after their window ids except the two floating bonus icons and the tutorial notice.
/// </summary>
public static class WindowTemplateTable
{
    public const string CheatWinTemplate = "CheatWin";

    private static readonly WindowTemplateInfo[] Windows =
    {
        new(Util.ResPaths.WindowPath + "MainMenuHUDWin", WindowID.MainMenuHUDWin, WindowType.HUD, RootAlignType.SafeArea, AvailiableSceneType.Factory, false, new Vector2(0f, 0f)),
        new("BonusSuperHammerIcon", WindowID.BonusSuperHammerIconWin, WindowType.HUD2, RootAlignType.Center, AvailiableSceneType.Factory, false, new Vector2(600f, 760f)),
        new("BonusMoneyDroneIcon", WindowID.BonusMoneyDroneWin, WindowType.HUD2, RootAlignType.Center, AvailiableSceneType.Factory, false, new Vector2(600f, 760f)),
        new("HUDMoneyWin", WindowID.HUDMoneyWin, WindowType.HUD, RootAlignType.CU, AvailiableSceneType.All, false, new Vector2(720f, 140f)),
        new("RTHUDWin", WindowID.RTHUDWin, WindowType.HUD, RootAlignType.RT, AvailiableSceneType.Factory, false, new Vector2(240f, 160f)),
        new("ShowADMoneyWin", WindowID.ShowADMoneyWin, WindowType.HUD, RootAlignType.LC, AvailiableSceneType.Factory, false, new Vector2(160f, 420f)),
        new("FactoryInfoWin", WindowID.FactoryInfoWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("ProductWin", WindowID.ProductWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("MachineInfoWin", WindowID.MachineInfoWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("MachineMountWin", WindowID.MachineMountWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("SlotControlWin", WindowID.SlotControlWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("QuestHUDWin", WindowID.QuestHUDWin, WindowType.HUD, RootAlignType.RT, AvailiableSceneType.Factory, false, new Vector2(100f, 320f)),
        new("TrainingWin", WindowID.TrainingWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("RecruiteWin", WindowID.RecruiteWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("SupplyMachineWin", WindowID.SupplyMachineWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("ProductDetailInfoWin", WindowID.ProductDetailInfoWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("UnlockProductWin", WindowID.UnlockProductWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("UnlockProductOrderWin", WindowID.UnlockProductOrderWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("SupplyMachineBoostWin", WindowID.SupplyMachineBoostWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("AchievementWin", WindowID.AchievementWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("ManagerWin", WindowID.ManagerWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("RightSideHUDWin", WindowID.RightSideHUDWin, WindowType.HUD, RootAlignType.RC, AvailiableSceneType.Factory, false, new Vector2(160f, 420f)),
        new("ManagerDetailInfoWin", WindowID.ManagerDetailInfoWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ShopWin", WindowID.ShopWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("GachaResultWin", WindowID.GachaResultWin, WindowType.UIEffects, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("ManagerEmployWin", WindowID.ManagerEmployWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ManagerFireWin", WindowID.ManagerFireWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("WorldMapWin", WindowID.WorldMapWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.World, false, new Vector2(0f, 0f)),
        new("NoticeBonusHammerWin", WindowID.NoticeBonusHammerWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("OfflineRewardWin", WindowID.OfflineRewardWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ResultRewardWin", WindowID.ResultRewardWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("QuestWin", WindowID.QuestWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("DailyRewardWin", WindowID.DailyRewardWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("UIEffectWin", WindowID.UIEffectWin, WindowType.UIEffects, RootAlignType.SafeArea, AvailiableSceneType.All, false, new Vector2(0f, 0f)),
        new("WorldTopHUDWin", WindowID.WorldTopHUDWin, WindowType.HUD, RootAlignType.CU, AvailiableSceneType.World, false, new Vector2(720f, 140f)),
        new("HelpWin", WindowID.HelpWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("OptionWin", WindowID.OptionWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("WorldBottomHUDWin", WindowID.WorldBottomHUDWin, WindowType.HUD, RootAlignType.SafeArea, AvailiableSceneType.World, false, new Vector2(0f, 0f)),
        new("SellOffWin", WindowID.SellOffWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.World, true, new Vector2(600f, 760f)),
        new("HeadQuarterWin", WindowID.HeadQuarterWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("AlertPopupWin", WindowID.AlertPopupWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("UseGoldWin", WindowID.UseGoldWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.World, true, new Vector2(600f, 760f)),
        new("LineSlotOpenWin", WindowID.LineSlotOpenWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Factory, true, new Vector2(600f, 760f)),
        new("PackageDetailInfoWin", WindowID.PackageDetailInfoWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("LobbyADBannerWin", WindowID.LobbyADBannerWin, WindowType.HUD, RootAlignType.LC, AvailiableSceneType.Factory, false, new Vector2(160f, 420f)),
        new("MoneyBoxWin", WindowID.MoneyBoxWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("MnAWin", WindowID.MnAWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.World, true, new Vector2(600f, 820f)),
        new("MnAResultWin", WindowID.MnAResultWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ChallengeTopHUDWin", WindowID.ChallengeTopHUDWin, WindowType.HUD, RootAlignType.CU, AvailiableSceneType.Challenge, false, new Vector2(720f, 140f)),
        new("ChallengeCountDownWin", WindowID.ChallengeCountDownWin, WindowType.UIEffects, RootAlignType.Center, AvailiableSceneType.All, false, new Vector2(600f, 760f)),
        new("ChallengeResultWin", WindowID.ChallengeResultWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.Challenge, true, new Vector2(600f, 760f)),
        new("PiggyBankWin", WindowID.PiggyBankWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("TutorialChatWin", WindowID.TutorialChatWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false, new Vector2(0f, 0f)),
        new("TutorialNoticeWin", WindowID.TutorialNoticewin, WindowType.TempOver, RootAlignType.Center, AvailiableSceneType.All, false, new Vector2(600f, 760f)),
        new("AgreementWin", WindowID.AgreementWin, WindowType.TempOver, RootAlignType.Center, AvailiableSceneType.All, false, new Vector2(600f, 760f)),
        new("LobbyADBankBannerWin", WindowID.LobbyADBankBannerWin, WindowType.HUD, RootAlignType.LC, AvailiableSceneType.Factory, false, new Vector2(160f, 420f)),
        new("ADBankWin", WindowID.ADBankWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("RegularRewardWin", WindowID.RegularRewardWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ADLoadingWin", WindowID.ADLoadingWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false, new Vector2(0f, 0f)),
        new("InAppReviewWin", WindowID.InAppReviewWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("GameDescripterWin", WindowID.GameDescripterWin, WindowType.TempOver, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("GameQuitWin", WindowID.GameQuitWin, WindowType.TempOver, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("WorldGuideWin", WindowID.WorldGuideWin, WindowType.HUD2, RootAlignType.SafeArea, AvailiableSceneType.World, true, new Vector2(0f, 0f)),
        new("LTHUDWin", WindowID.LTHUDWin, WindowType.HUD, RootAlignType.LT, AvailiableSceneType.Factory, false, new Vector2(240f, 160f)),
        new("ShowADRewardMoneyWin", WindowID.ShowADRewardMoneyWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("DefaultLoadingWin", WindowID.DefaultLoadingWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false, new Vector2(0f, 0f)),
        new("CloudLoadResultWin", WindowID.CloudLoadResultWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("BubbleTooltipWin", WindowID.BubbleTooltipWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        // The mission card is part of the factory's HUD: every window and popup dimming opens over it, never under it.
        new("TutorialMissionWin", WindowID.TutorialMissionWin, WindowType.HUD, RootAlignType.LC, AvailiableSceneType.All, false, new Vector2(160f, 420f)),
        new("TutorialRewardWin", WindowID.TutorialRewardWin, WindowType.TempOver, RootAlignType.Center, AvailiableSceneType.All, false, new Vector2(600f, 760f)),
        new("MachineReplaceWin", WindowID.MachineReplaceWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ManagerReplaceWin", WindowID.ManagerReplaceWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("NoticeWin", WindowID.NoticeWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("UpdateNoticeWin", WindowID.UpdateNoticeWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("LaborataryWin", WindowID.LaborataryWin, WindowType.Modeless, RootAlignType.SafeArea, AvailiableSceneType.All, true, new Vector2(0f, 0f)),
        new("LabItemUpgradeWin", WindowID.LabItemUpgradeWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("NotEnoughGoodsWin", WindowID.NotEnoughGoodsWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("CoinDungeonWin", WindowID.CoinDungeonWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.World, true, new Vector2(600f, 760f)),
        new("CoinDungeonTopHUDWin", WindowID.CoinDungeonTopHUDWin, WindowType.HUD, RootAlignType.CU, AvailiableSceneType.CoinDungeon, false, new Vector2(720f, 140f)),
        new("CoinDungeonResultWin", WindowID.CoinDungeonResultWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.CoinDungeon, true, new Vector2(600f, 760f)),
        new("EnterCoinDungeonWin", WindowID.EnterCoinDungeonWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.World, true, new Vector2(600f, 760f)),
        new("CoinDungeonRewardResultWin", WindowID.CoinDungeonRewardResultWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("ChallengeRewardInfoWin", WindowID.ChallengeRewardInfoWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("LoadingWin", WindowID.LoadingWin, WindowType.TempOver, RootAlignType.SafeArea, AvailiableSceneType.All, false, new Vector2(0f, 0f)),
        new("NewMachineWin", WindowID.NewMachineWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
        new("MachineGachaProbWin", WindowID.MachineGachaProbWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, true, new Vector2(600f, 760f)),
    };

    private static readonly string[] Order = BuildOrder();

    /// <summary>The 87 template addresses in load order.</summary>
    public static IReadOnlyList<string> LoadOrder => Order;

    /// <summary>The 86 window templates (all but the developer panel) in load order.</summary>
    public static IReadOnlyList<WindowTemplateInfo> All => Windows;

    public static WindowTemplateInfo? Find(WindowID id)
    {
        foreach (var w in Windows)
        {
            if (w.Id == id)
                return w;
        }
        return null;
    }

    public static WindowTemplateInfo? FindByAddress(string address)
    {
        foreach (var w in Windows)
        {
            if (w.Address == address)
                return w;
        }
        return null;
    }

    private static string[] BuildOrder()
    {
        var order = new List<string>(Windows.Length + 1);
        foreach (var w in Windows)
        {
            order.Add(w.Address);
#if DEBUG
            // The developer panel loads right after the slot popup; release builds have no template for it.
            if (w.Id == WindowID.SlotControlWin)
                order.Add(CheatWinTemplate);
#endif
        }
        return order.ToArray();
    }
}
