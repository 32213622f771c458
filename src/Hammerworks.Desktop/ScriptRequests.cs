using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop;

/// <summary>What a script asks of the game itself rather than of its input: developer-panel previews, and the window report beside each screenshot.</summary>
public static class ScriptRequests
{
    /// <summary>Runs the previews due this frame; one the game does not have is logged as an error with the names it has.</summary>
    public static void RunPreviews(GameEngine engine, ScriptPlayer script)
    {
        foreach (var e in script.DuePreviews)
        {
#if DEBUG
            if (!Devtools.CheatWin.RunPreview(engine, e.Argument))
            {
                Log.Error("Script line " + e.Line + ": no developer-panel preview '" + e.Argument + "' in scene "
                    + engine.Scenes.ActiveScene.Name + " (previews: " + string.Join(", ", Devtools.CheatWin.PreviewCaptions) + ")");
            }
            else
            {
                Log.Info("Script line " + e.Line + ": preview " + e.Argument);
            }
#else
            Log.Error("Script line " + e.Line + ": preview '" + e.Argument + "' needs a debug build (a release has no developer panel)");
#endif
        }
    }

    /// <summary>The report file written beside a screenshot: "Shop.png" gets "Shop.windows.json".</summary>
    public static string ReportPath(string screenshot) => Path.ChangeExtension(Path.GetFullPath(screenshot), ".windows.json");

    /// <summary>Writes which windows show beside <paramref name="screenshot"/>.</summary>
    public static bool ReportWindows(GameEngine engine, string screenshot) => WindowStateReport.Write(engine, ReportPath(screenshot));
}
