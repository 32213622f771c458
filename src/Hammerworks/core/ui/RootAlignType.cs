namespace Hammerworks.Core.Ui;

/// <summary>The anchor node of a layer a window hangs under: the whole safe area, a corner, an edge's middle, the top centre or the centre.</summary>
public enum RootAlignType : short
{
    Invalid = -1,
    SafeArea = 0,
    LT = 1,
    LC = 2,
    LB = 3,
    RT = 4,
    RC = 5,
    RB = 6,
    CU = 7,
    Center = 8,
    Max = 9,
}
