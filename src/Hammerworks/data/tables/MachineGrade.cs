namespace Hammerworks.Data.Tables;

/// <summary>Machine grades General (0) to SuperLegend (4); <c>Max</c> is also the result of a grade draw that picks nothing.</summary>
public enum MachineGrade : short
{
    Invalid = -1,
    Grade0 = 0,
    Grade1 = 1,
    Grade2 = 2,
    Grade3 = 3,
    Grade4 = 4,
    Max = 5,
}
