using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Opens a production line of the selected world factory for the unlock price of its slot 0.</summary>
public readonly record struct OpenFactoryLineMsg(int FactoryIndex) : IMessageAction<GameModeMain>
{
    public const string HelpTitle = "ProductionLine_Expansion_Win_Title";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var calculator = controller?.GetStatCalculator();
        if (user == null || calculator == null || controller!.GetTable()?.GetTable(TableIndex.Slot) is not SlotTable table)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        double cost = LevelUpCost.LineOpen(table, calculator, FactoryIndex);

        // An open line is never bought twice.
        if (cost < 0d || cost > user.GetDoubleData(DoubleUserInfoIndex.Money) || user.IsRunningFactory(worldFactory, FactoryIndex))
        {
            return false;
        }

        controller.OpenFactoryLine(FactoryIndex);

        // The line stays shut while the one before it is closed; then nothing is paid.
        if (!user.IsRunningFactory(worldFactory, FactoryIndex))
        {
            return false;
        }

        controller.Execute(null, new AddUserMoneyMsg(-cost), null);
        ProductionAnalytics.Log(controller, "log_pl_exp");
        if (user.GetIntData(IntUserInfoIndex.SellOffCount) == 0)
        {
            controller.GetWindowManager()?.Execute(null, new OpenHelpWinMsg(HelpTitle, Multiplier(FactoryIndex)), null);
        }

        return true;
    }

    /// <summary>The production multiplier the help names for a newly opened line.</summary>
    public static int Multiplier(int line) => line switch
    {
        1 => 2,
        2 => 4,
        3 => 8,
        _ => 0,
    };
}
