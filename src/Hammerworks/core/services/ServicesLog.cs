namespace Hammerworks.Core.Services;

/// <summary>The services' diagnostic lines. Service keys never pass through here.</summary>
internal static class ServicesLog
{
    public static void Info(string line) => Console.Error.WriteLine(line);

    public static void Warning(string line) => Console.Error.WriteLine(line);

    public static void Error(string line) => Console.Error.WriteLine(line);
}
