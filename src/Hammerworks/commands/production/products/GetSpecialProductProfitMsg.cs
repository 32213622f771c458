/*
 * Pays the amount a special product carries, in the currency of its current step, with a profit
 * text and an effect at its place. The step and the amount must still belong together when this
 * runs, so GoNextStepSpecialProductMsg sends it before changing either.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>Pays a special product's current stage: money, diamonds, or machine material (after which it is gone).</summary>
public readonly record struct GetSpecialProductProfitMsg(SpecialProduct? product) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null || controller.GetWorldSpaceWindowManager() == null || product == null)
        {
            return false;
        }

        // Money only in the first stage; in the later ones the same field holds the diamond or
        // material amount that GoNextStepSpecialProductMsg stored.
        double money = product.GetMoney();
        var position = product.Node.Position;

        // The profit text shows on the world-space windows the lines share.
        var screens = controller.GetLine(0)?.Screens;
        // A step outside these cases pays nothing, but its amount is still cleared below.
        switch ((SpecialProductStep)product.CurrentStep)
        {
            case SpecialProductStep.Money:
                controller.Execute(null, new AddUserMoneyMsg(money), null);
                screens?.ShowProfitText((int)CostType.Money, money, position);
                controller.ShowVFX(GlobalConstants.VFXCostType0, position);
                break;
            case SpecialProductStep.Dia:
                // The cast drops any fraction, so 12.9 adds 12 diamonds.
                controller.Execute(null, new AddMoneyDiaMsg((int)money), null);
                screens?.ShowProfitText((int)CostType.Dia, money, position);
                controller.ShowVFX(GlobalConstants.VFXCostType1, position);
                break;
            case SpecialProductStep.MachineMaterial:
                controller.Execute(null, new AddUserInfoIntValueMsg(IntUserInfoIndex.MachineMaterial, (int)money), null);
                screens?.ShowProfitText((int)CostType.MachineMaterial, money, position);
                controller.ShowVFX(GlobalConstants.VFXCostType2, position);
                product.TurnOff(true);
                break;
        }

        // Clearing the amount keeps a second message for the same stage from paying it again.
        product.SetData(0d);
        return true;
    }
}
