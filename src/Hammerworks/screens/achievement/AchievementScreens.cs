/*
 * Registers the star art and the achievement window's template on an engine, tying
 * WindowID.AchievementWin to AchievementWin.Build.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Achievement;

/// <summary>The achievement window and its star.</summary>
public static class AchievementScreens
{
    public static void Register(GameEngine engine)
    {
        AchievementArt.Register(engine);
        WindowTemplates.Add(engine, WindowID.AchievementWin, AchievementWin.Build);
    }
}
