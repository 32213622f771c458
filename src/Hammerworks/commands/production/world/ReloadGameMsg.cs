using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Production.World;

/// <summary>
/// Rebuilds the factory from a player state (the live one after a switch, a cloud copy after a cloud load): the
/// live state takes the new stores over and is saved, then lines, rule, backgrounds, machine stats, red dots and
/// hammer power are set up again from the live state.
/// </summary>
public readonly record struct ReloadGameMsg(UserInfo NewUserInfo) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var live = controller?.GetUserInfo();
        if (NewUserInfo == null || live == null)
        {
            return false;
        }

        // The takeover would select the newest world factory; the one being played stays selected when the new
        // state owns it.
        int selected = live.GetSelectedWorldFactory();
        var owner = controller!.GetOwner();
        if (owner != null)
        {
            owner.ReloadGame(NewUserInfo);
        }
        else
        {
            live.SetNewData(NewUserInfo);
        }

        if (selected != live.GetSelectedWorldFactory() && live.GetFactory(selected) != null)
        {
            live.SetSelectedWorldFactory(selected);
            UserInfo.Save(live);
        }

        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            controller.CloseFactoryLine(line);
        }

        controller.GetWorldSpaceWindowManager()?.Execute(null, new ChangeProductionLineOpenSlotBGMsg(0), null);
        controller.Execute(null, new ChangeGameRuleMsg(controller.GetCurrentRuleID(), GameRuleID.Main, false, -1), null);

        // The lines are set up from the live state, which now holds the new stores.
        controller.Execute(null, new SetupProductionLineMsg(live), null);
        int worldFactory = live.GetSelectedWorldFactory();
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            controller.GetLine(line)?.SetBG(worldFactory);
            controller.Execute(null, new RestoreNormalMachineStatMsg(line), null);
        }

        controller.Execute(null, new RefreshReddotsMoneyMsg(), null);
        controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.Gold), null);
        controller.GetWorldSpaceWindowManager()?.Execute(null, new RefreshProductionLineCostStatusMsg(), null);
        if (controller.GetGameRule(GameRuleID.Main) is not GameRuleMain main)
        {
            return false;
        }

        main.SetHammerPower(controller.GetStatCalculator()?.GetHammerPower() ?? 0d);
        controller.GetWindowManager()?.Execute(null, new RefreshHUDsMsg(), null);

        // The rule switch's content-unlock refresh can move a status after the save above; the saved document
        // ends as the state the player goes on with.
        if (owner != null)
        {
            UserInfo.Save(live);
        }

        return true;
    }
}
