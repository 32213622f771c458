namespace Hammerworks.Data.Player;

/// <summary>The timed events of a factory: boosts with a cool time before each offer, the super hammer and the money drone.</summary>
public enum GameEvent : short
{
    Invalid = -1,
    None = 0,
    PowerBoost = 1,
    MoneyBoost = 2,
    SupplyBoost = 3,
    SuperHammer_0 = 100,
    SpecialProduct0 = 101,
    MoneyDrone = 102,
    LobbyADBanner = 103,
    Max = 104,
}
