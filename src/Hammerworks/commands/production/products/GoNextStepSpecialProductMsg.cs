/*
 * Carries a special product from one stage to the next: it has the finished stage paid, then sets
 * the new step, a fresh hit count and the next reward. When no stage is left, it stops after the
 * payment.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>A special product's hits of one stage are used up: the stage pays, and the next stage begins.</summary>
public readonly record struct GoNextStepSpecialProductMsg(SpecialProduct? product) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null || controller.Resources == null || controller.GetWindowManager() == null || product == null
            || controller.Tables?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config || controller.Player == null)
        {
            return false;
        }

        // Must come before the step and amount change, because the payment reads both from the
        // product and then sets the amount to 0.
        controller.Execute(null, new GetSpecialProductProfitMsg(product), null);
        int next = product.CurrentStep + 1;
        // Nothing is left to set up here; paying the machine-material stage has already turned the
        // product off.
        if (next >= (int)SpecialProductStep.Max)
        {
            return true;
        }

        (double amount, RewardType kind) = (SpecialProductStep)next == SpecialProductStep.Dia
            ? (config.GetData(ConfigTypeID.SPECIAL_PRODUCT_REWARD_DIAMOND_AMOUNT), RewardType.Diamond)
            : (config.GetData(ConfigTypeID.SPECIAL_PRODUCT_REWARD_TUNING_MATERIAL_AMOUNT), RewardType.TuningMaterial);
        product.DoPunch(BeltProductSteps.StepPunch, BeltProductSteps.StepPunchTime, Ease.InOutBack);
        product.SetStep(config.GetData(ConfigTypeID.SPECIAL_PRODUCT_REQUIRED_HIT_COUNT), next);
        // Stored now but paid only when the new stage's hits are used up.
        product.SetData(amount);
        // Logged as the stage begins, so it records the reward on offer, not one already paid.
        ProductionAnalytics.Log(
            controller,
            "log_pdt_sp",
            AnalyticsParameter.Of("reward_type", (int)kind),
            AnalyticsParameter.Of("reward_quan", amount));
        return true;
    }
}
