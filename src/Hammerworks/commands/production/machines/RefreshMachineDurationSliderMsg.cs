/*
 * Turns a slot's durability into a fraction for the line screen's bar, or returns false when that
 * factory index has no such screen.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Sets a slot's durability bar; a maximum of 0 or less counts as 1.</summary>
public readonly record struct RefreshMachineDurationSliderMsg(int FactoryIndex, int SlotIndex, float Duration, float MaxDuration) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.GetProductionLineWin(FactoryIndex) is not IProductionLineScreen screen)
        {
            return false;
        }

        // Avoids dividing by zero: 30 of 120 gives 0.25, while 0 of 0 gives 0 instead of NaN.
        float max = MaxDuration <= 0f ? 1f : MaxDuration;
        screen.RefreshSlotDurationSlider(SlotIndex, Duration / max);
        return true;
    }
}
