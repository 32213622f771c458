#if DEBUG
namespace Hammerworks.Devtools;

/// <summary>A command the command bar was meant to run: an id, a description, its format and what it does.</summary>
public class DebugCommandBase(string id, string description, string format, Action? command)
{
    private readonly string commandId = id;
    private readonly string commandDescription = description;
    private readonly string commandFormat = format;

    public string CommandID => commandId;

    public string CommandDescription => commandDescription;

    public string CommandFormat => commandFormat;

    public void Invoke() => command?.Invoke();
}
#endif
