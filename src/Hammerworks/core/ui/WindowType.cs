namespace Hammerworks.Core.Ui;

/// <summary>The canvas layer a window lives on; layers are drawn in this order, HUD lowest.</summary>
public enum WindowType : short
{
    Invalid = -1,
    HUD = 0,
    Modeless = 1,
    Popup = 2,
    HUD2 = 3,
    UIEffects = 4,
    TempOver = 5,
    Max = 6,
}
