namespace Hammerworks.Desktop.Tests;

/// <summary>Runs the game's entry point in this process and returns its exit status and what it printed as errors.</summary>
internal static class ProgramRun
{
    public static (int Code, string[] ErrorLines) Run(params string[] args)
    {
        var stderr = new StringWriter();
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            int code = Program.Main(args);
            return (code, stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(previous);
        }
    }
}
