namespace Hammerworks.Commands.Production.Products;

/// <summary>The special products an event may ask for; the one template there is serves them all.</summary>
public enum SpecialProductName : short
{
    Invalid = -1,
    MoneyBox = 0,
    DiaBox = 1,
    MachineTuningMaterial = 2,
    ADFreeBox = 3,
    Max = 4,
}
