namespace Hammerworks.Core.Commands;

/// <summary>Where the command framework writes its one-line diagnostics; the host points it at the runtime log.</summary>
public static class CommandLog
{
    public static Action<string> Sink { get; set; } = static line => Console.Error.WriteLine(line);

    public static void Write(string line) => Sink(line);
}
