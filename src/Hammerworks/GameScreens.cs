using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks;

/// <summary>
/// The one place that wires the screens and the developer tools into the game: each screen group registers its own
/// window templates from its registrar, one line each below; then every address no screen claimed gets a plain
/// placeholder. Core reaches the screens only through the template registry and its interfaces.
/// </summary>
public static class GameScreens
{
    public static void Register(GameEngine engine)
    {
        Screens.Dialogs.DialogScreens.Register(engine);
        Screens.Bonus.BonusScreens.Register(engine);
        Screens.Factory.FactoryScreens.Register(engine);
        Screens.Hud.HudScreens.Register(engine);
        Screens.World.WorldScreens.Register(engine);
        Screens.Machines.MachineScreens.Register(engine);
        Screens.Shop.ShopScreens.Register(engine);
        Screens.Rewards.RewardScreens.Register(engine);
        Screens.Challenge.ChallengeScreens.Register(engine);
        Screens.Managers.ManagerScreens.Register(engine);
        Screens.Products.ProductScreens.Register(engine);
        Screens.Lab.LabScreens.Register(engine);
        Screens.Achievement.AchievementScreens.Register(engine);
        Screens.Tutorials.TutorialScreens.Register(engine);
#if DEBUG
        // Later previews of the developer panel, after every group's own (the tours name them: "at T preview NAME").
        Screens.Bonus.BonusPreviews.Register();
        Screens.Bonus.AdPreviews.Register();
        Screens.World.WorldMapPreviews.Register();
        Devtools.DevTools.Register(engine);
        if (!engine.Assets.HasTemplate(WindowTemplateTable.CheatWinTemplate))
            engine.Assets.RegisterTemplate(WindowTemplateTable.CheatWinTemplate, Devtools.CheatWin.Build);
#endif

        // Placeholders for every address left over (keep these last).
        WindowTemplates.Register(engine);
        WorldSpaceWindowTemplates.Register(engine);
    }
}
