namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>The full-screen effects of the UI effect window.</summary>
public enum UIEffectIndex : short
{
    Invalid = -1,
    PowerBoost = 0,
    SupplyBoost = 1,
    MoneyBoost = 2,
    Gacha = 3,
    SuperHammer_0_Boost = 4,
    Max = 5,
}
