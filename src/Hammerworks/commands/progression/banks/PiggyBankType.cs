namespace Hammerworks.Commands.Progression.Banks;

/// <summary>The two pages of the piggy bank.</summary>
public enum PiggyBankType
{
    Invalid = -1,
    Money = 0,
    Diamond = 1,
    Max = 2,
}
