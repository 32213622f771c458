namespace Hammerworks.Data.Tables;

/// <summary>A supply-machine level milestone; a bonus of -1 marks a spacing or final milestone that grants nothing.</summary>
public sealed class SupplyMachineLevelUpCheckPoint(int level, int bonusSupply)
{
    public int Level { get; } = level;

    public int BonusSupply { get; } = bonusSupply;
}
