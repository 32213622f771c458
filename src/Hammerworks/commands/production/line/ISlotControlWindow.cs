using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;

namespace Hammerworks.Commands.Production.Line;

/// <summary>The slot level-up popup: the slot, its level, the machine in it (-1 and -1 for none) and the preview.</summary>
public interface ISlotControlWindow
{
    void SetData(int worldFactory, int line, int slot, int slotLevel, int machineID, int machineLevel, int toggleIndex,
        ResourceAllocator? resources, GameStatCalculator? calculator);

    /// <summary>The preview for a raise of <paramref name="multiply"/> levels.</summary>
    void RefreshUpgradeStats(GameStatCalculator? calculator, int multiply);
}
