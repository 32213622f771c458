namespace Hammerworks.Engine.Input;

/// <summary>The keys the game reads besides the back key: the developer tools' toggles, editing keys and test keys.</summary>
public enum Key : short
{
    None = 0,
    Grave = 1,
    Backspace = 2,
    Digit3 = 3,
    Digit4 = 4,
    F1 = 11,
    F2 = 12,
    F3 = 13,
    F4 = 14,
    F5 = 15,
    F6 = 16,
    F7 = 17,
    F8 = 18,
    F9 = 19,
    F10 = 20,
    F11 = 21,
    F12 = 22,
}
