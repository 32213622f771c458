#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>One row of the log console: a message, or the first line of the stack trace of an error above it.</summary>
public sealed class ConsoleLogCell : ListCell
{
    public ConsoleLog? Console { get; set; }

    public UiLabel? Text { get; set; }

    public static ConsoleLogCell Build(Node node, ConsoleLog console)
    {
        var cell = node.AddComponent<ConsoleLogCell>();
        cell.Console = console;
        cell.Text = Kit.Text(node, "Text", string.Empty, UiTheme.Caption, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        cell.Text.RichText = false;
        cell.Text.Alignment = Hammerworks.Engine.Rendering.TextAlign.Left;
        return cell;
    }

    public override void Bind(int row)
    {
        if (Console == null || Text == null || !Console.TryGetRow(row, out var entry, out bool stackRow))
            return;
        Text.Text = stackRow ? "    " + FirstLine(entry.stackTrace) : FirstLine(entry.message);
        Text.Color = ConsolePalette.Of(entry.type);
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }
}
#endif
