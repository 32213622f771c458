using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Reddot;

public class NewGameBadgesTests
{
    /// <summary>
    /// A start in a tutorial with no money and no diamonds: no badge of the line panels may show (the second line's
    /// open price, line 0's supply machine and manager were lit until the first sale; a relaunch into the free
    /// tutorial lit the closed lines' covers until money next changed).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_in_a_tutorial_lights_no_line_badge_it_cannot_pay_for(bool freeTutorial)
    {
        using var game = freeTutorial
            ? new GameFixture(beforeStart: (engine, _) =>
            {
                var player = UserInfo.FromJson(engine.Prefs.GetString(UserInfoStorage.SaveKey))!;
                player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
                engine.Prefs.SetString(UserInfoStorage.SaveKey, player.GetJson());
            }, fixture: "freetutorial")
            : new GameFixture(tutorial: true);
        game.Run(1f);
        Assert.True(freeTutorial ? game.Mode.GetTutorialManager()!.IsFreeTutorial : game.Mode.IsTutorial());
        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.Money));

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
