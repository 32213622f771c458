/*
 * Hands a currency, amount and world position to the profit text container window, which takes
 * care of the text itself.
 */
using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.Factory.Commands;

/// <summary>A floating profit text of a currency and amount at a world position.</summary>
public readonly record struct ShowProfitTextMsg(CostType MoneyCostType, double Value, Vector3 Position) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        // False tells the sender that no container was there to take the text; nothing is queued
        // for later.
        if (controller?.Get(WorldSpaceWindowID.ProfitTextContainerWin, 0) is not ProfitTextContainerWin container)
        {
            return false;
        }

        container.Add(MoneyCostType, Value, Position);
        return true;
    }
}
