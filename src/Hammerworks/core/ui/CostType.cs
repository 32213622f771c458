namespace Hammerworks.Core.Ui;

/// <summary>The currency of a price label, for <see cref="WindowManager.GetCostTextColor"/>.</summary>
public enum CostType
{
    Invalid = -1,
    None = 0,
    Money = 1,
    Dia = 2,
    MachineMaterial = 3,
    ADMoney = 4,
    AD = 5,
    Gold = 6,
    BoosterChip0 = 7,
    Max = 8,
}
