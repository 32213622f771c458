using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.World;

/// <summary>
/// The world map's windows: its two HUD bars and guide, the takeover, its result, the sell-off summary, a world's
/// regular reward and the map's overview picture.
/// </summary>
public static class WorldScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.WorldTopHUDWin, WorldTopHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.WorldBottomHUDWin, WorldBottomHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.WorldGuideWin, WorldGuideWin.Build);
        WindowTemplates.Add(engine, WindowID.MnAWin, MnAWin.Build);
        WindowTemplates.Add(engine, WindowID.MnAResultWin, MnAResultWin.Build);
        WindowTemplates.Add(engine, WindowID.SellOffWin, SellOffWin.Build);
        WorldMapArt.Register(engine);
        WindowTemplates.Add(engine, WindowID.RegularRewardWin, RegularRewardWin.Build);
        WindowTemplates.Add(engine, WindowID.WorldMapWin, WorldMapWin.Build);
#if DEBUG
        // The takeover result opens after the challenge result and the sell-off summary never in play: the
        // developer panel shows them with sample numbers.
        DeveloperPreviews.Add("Takeover won", w => Preview(w, true));
        DeveloperPreviews.Add("Takeover lost", w => Preview(w, false));
        DeveloperPreviews.Add("Sell-off", w =>
        {
            (w.Get(WindowID.SellOffWin) as ISellOffWindow)?.SetData(1, 157, 17600d);
            w.Open(WindowID.SellOffWin, true);
        });
#endif
    }

#if DEBUG
    private static void Preview(WindowManager windows, bool won)
    {
        (windows.Get(WindowID.MnAResultWin) as IMnAResultWindow)?.SetData(won, 157, 17600d, Data.Tables.LanguageTable.Holder.GetData("Factory_Name_1"));
        windows.Open(WindowID.MnAResultWin, true);
    }
#endif
}
