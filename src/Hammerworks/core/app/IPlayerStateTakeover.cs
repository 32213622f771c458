using Hammerworks.Data.Player;

namespace Hammerworks.Core.App;

/// <summary>The game mode that rebuilds its scene from a player state taken over whole (a confirmed cloud copy).</summary>
public interface IPlayerStateTakeover
{
    void TakeOver(UserInfo newInfo);
}
