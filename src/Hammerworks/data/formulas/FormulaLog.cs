using Hammerworks.Engine.Core;

namespace Hammerworks.Data.Formulas;

/// <summary>Diagnostic lines of the economy formulas, written to the runtime log.</summary>
internal static class FormulaLog
{
    public static void Info(string line) => Log.Info(line);
}
