namespace Hammerworks.Data.Player;

/// <summary>Keys of the float store of <see cref="UserInfo"/> (remaining boost times); names are saved.</summary>
public enum FloatUserInfoIndex : short
{
    None = 0,
    Money = 1,
    MoneyBoostRemainTime = 2,
    PowerBoostRemainTime = 3,
    SupplyBoostRemainTime = 4,
}
