using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Reddot;

public class NewGameBadgesTests
{
    /// <summary>
    /// A new game starts its tutorial with no money and no diamonds: no badge of the line panels may show (the
    /// second line's open price, line 0's supply machine and manager were lit until the first sale).
    /// </summary>
    [Fact]
    public void A_new_game_in_its_tutorial_lights_no_line_badge_it_cannot_pay_for()
    {
        using var game = new GameFixture(tutorial: true);
        game.Run(1f);
        Assert.True(game.Mode.IsTutorial());

        var lit = new List<string>();
        var windows = game.Mode.GetWorldSpaceWindowManager()!;
        for (int line = 0; line < 4; line++)
        {
            var panel = (Hammerworks.Engine.Scene.Component)windows.GetProductionLineWin(line)!;
            foreach (var badge in panel.Node.GetComponentsInChildren<ReddotNotificationComponent>(true))
            {
                if (badge.IsLit && badge.Node.ActiveInHierarchy)
                {
                    lit.Add(badge.NotificationID + " " + badge.Argument0);
                }
            }
        }

        Assert.Empty(lit);
    }
}
