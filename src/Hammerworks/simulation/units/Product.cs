namespace Hammerworks.Simulation.Units;

/// <summary>The normal factory product: the only kind that is shipped and sold.</summary>
public class Product : ProductBase
{
    public const int MaxStepNum = 6;

    public override bool IsValidStep(int step) => base.IsValidStep(step) && step < MaxStepNum;

    public bool IsMaxStep() => currentStep >= MaxStepNum - 1;
}
