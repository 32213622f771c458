namespace Hammerworks.Data.Formulas;

/// <summary>Kinds of laboratory buff, as the lab item table names them in its buff type columns.</summary>
public enum CoinBuffID : short
{
    None = 0,
    ProductSellingPrice = 1,
    IdleCash = 2,
    SlotLevelUpCost = 3,
    SupplyMachineLevelUpCost = 4,
    FactoryLevelUpCost = 5,
    Max = 6,
}
