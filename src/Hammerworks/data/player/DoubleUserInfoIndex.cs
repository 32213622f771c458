namespace Hammerworks.Data.Player;

/// <summary>Keys of the double store of <see cref="UserInfo"/>; names are saved.</summary>
public enum DoubleUserInfoIndex : short
{
    /// <summary>The money balance.</summary>
    Money = 0,

    /// <summary>Money gained since the money display last read and reset it.</summary>
    EarningMoney = 1,

    /// <summary>Offline earnings offered but not yet claimed: paid at the next start if the game closed first.</summary>
    UnclaimedOfflineMoney = 2,
}
