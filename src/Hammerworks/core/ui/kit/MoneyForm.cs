namespace Hammerworks.Core.Ui.Kit;

/// <summary>Which of the game's big-number forms a money amount is written in.</summary>
public enum MoneyForm
{
    /// <summary>Grouped digits below 10^9, then "1.25B" and on ("{0:F2}{1}").</summary>
    Short = 0,

    /// <summary>Grouped digits up to 10^12, then the long name with three decimals ("1.250 Trillion").</summary>
    Long = 1,

    /// <summary>"{0:N0}" below 1000, then "1.25K" and on ("{0:F2}{1}").</summary>
    Compact = 2,
}
