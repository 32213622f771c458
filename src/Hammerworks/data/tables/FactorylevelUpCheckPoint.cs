namespace Hammerworks.Data.Tables;

/// <summary>A factory level milestone; a bonus of -1 marks a spacing or final milestone that grants nothing.</summary>
public sealed class FactorylevelUpCheckPoint(int level, double bonusRate, int openProductGroupID)
{
    public int Level { get; } = level;

    public double BonusRate { get; } = bonusRate;

    public int OpenProductGroupID { get; } = openProductGroupID;
}
