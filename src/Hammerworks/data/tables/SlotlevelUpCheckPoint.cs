namespace Hammerworks.Data.Tables;

/// <summary>A slot level milestone; a bonus of -1 marks a spacing or final milestone that grants nothing.</summary>
public sealed class SlotlevelUpCheckPoint(int level, double bonusRate)
{
    public int Level { get; } = level;

    public double BonusRate { get; } = bonusRate;
}
