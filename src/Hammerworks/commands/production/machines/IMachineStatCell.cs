using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>A machine cell: a catalogue row (type 1) or the stat block of the training and new-machine windows (type 2).</summary>
public interface IMachineStatCell
{
    void SetDataType1(ResourceAllocator? resources, MachineTableData row, bool mounted, int level, int exp, int neededExp,
        double power, bool isNew, bool canTrain);

    void SetDataType2(ResourceAllocator? resources, GameStatCalculator calculator, MachineTableData row,
        MachineTuningExpTableData current, MachineTuningExpTableData? next, int level, int exp);

    void MakeInvalid();
}
