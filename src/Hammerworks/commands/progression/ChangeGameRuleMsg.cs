/*
 * Carries out a rule change in a fixed order: world-map preparation, the controller's own switch,
 * analytics, the windows' scene type, then the camera limit and the world UI commands. Without a
 * controller or player it returns false before changing anything. Past that check, missing plugins
 * or window managers only skip their own step, and the result is still true.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Switches the game rule: the old rule's exit, the new rule's entry, the world-map and line changes they bring,
/// their analytics and the camera range. The windows' part runs once the window framework is in the scene.
/// </summary>
public readonly record struct ChangeGameRuleMsg(GameRuleID OldGameRuleID, GameRuleID NewGameRuleID, bool ShowLoading, int WorldFactoryIndex)
    : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (controller == null || user == null)
        {
            return false;
        }

        if (NewGameRuleID == GameRuleID.OutGame)
        {
            // The sell-off count doubles as the index of the world factory to select, so a count
            // of 2 selects index 2.
            user.SetSelectedWorldFactory(user.GetIntData(IntUserInfoIndex.SellOffCount));
            for (int line = 0; line < Hammerworks.Core.Util.GlobalConstants.MaxFactoryNum; line++)
            {
                controller.CloseFactoryLine(line);
            }

            controller.RefreshLineStatus(user);
            controller.initStats(user);
        }

        // The rule being left is read from the controller here; OldGameRuleID only picks the
        // analytics event below.
        controller.OnChangeRule(controller.GetCurrentRuleID(), NewGameRuleID);

        var plugins = controller.GetOwner()?.Plugins;
        if (plugins != null)
        {
            // Leaving OutGame logs the exit whatever rule follows, while the entry is logged only
            // when coming from Main: Challenge to OutGame logs neither.
            if (OldGameRuleID == GameRuleID.OutGame)
            {
                plugins.LogEvent("log_wo_exit", AnalyticsParameterBlock.Create(user));
            }
            else if (OldGameRuleID == GameRuleID.Main && NewGameRuleID == GameRuleID.OutGame)
            {
                plugins.LogEvent("log_wo_enter", AnalyticsParameterBlock.Create(user));
            }
        }

        var sceneType = NewGameRuleID switch
        {
            GameRuleID.Main => AvailiableSceneType.Factory,
            GameRuleID.OutGame => AvailiableSceneType.World,
            GameRuleID.Challenge => AvailiableSceneType.Challenge,
            GameRuleID.Type1CoinDungeon => AvailiableSceneType.CoinDungeon,
            _ => AvailiableSceneType.Invalid,
        };
        // A rule with no scene type of its own leaves both window managers on their current one.
        if (sceneType != AvailiableSceneType.Invalid)
        {
            controller.GetWindowManager()?.ChangeSceneType(sceneType);
            controller.GetWorldSpaceWindowManager()?.ChangeSceneType(sceneType);
        }

        if (NewGameRuleID == GameRuleID.Main)
        {
            controller.GetWindowManager()?.Execute(new RefreshHUDsMsg());
        }

        controller.SetCameraMoveLimit(NewGameRuleID);
        controller.Execute(null, new Hammerworks.Commands.Production.SetupWorldFactoryUIMsg(), null);
        controller.Execute(null, new Hammerworks.Commands.Production.SetWorldSlotShapeMsg(), null);
        return true;
    }
}
