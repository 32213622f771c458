namespace Hammerworks.Data.Formulas;

/// <summary>Diagnostic lines of the economy formulas; the host points the sink at the runtime log.</summary>
internal static class FormulaLog
{
    public static Action<string>? Sink;

    public static void Info(string line) => Sink?.Invoke(line);
}
