namespace Hammerworks.Data.Player;

/// <summary>The string store the save lives in: the device preference store in the game, memory in tests.</summary>
public interface ISaveTextStore
{
    string? GetString(string key);

    void SetString(string key, string value);
}
