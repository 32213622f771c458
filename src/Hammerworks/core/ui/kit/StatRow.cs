using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>A figure of a level-up popup on one row: its caption on the left, its value, and the gain of the chosen upgrade in green.</summary>
public sealed class StatRow : Component
{
    public UiText Caption { get; internal set; } = null!;

    public UiLabel Value { get; internal set; } = null!;

    public UiLabel Gain { get; internal set; } = null!;

    public static StatRow Build(Node parent, string name, string captionId)
    {
        var row = Kit.Row(parent, name, UiTheme.SpaceS, 0f, UiSlot.Height(UiTheme.Body.LineHeight), centred: false);
        var stat = row.Node.AddComponent<StatRow>();
        stat.Caption = Kit.Flex(Kit.Label(row.Node, "Caption", captionId, UiTheme.Body.Left), 1.2f);
        stat.Value = Kit.Flex(Kit.Text(row.Node, "Value", style: UiTheme.Number.Right));
        stat.Gain = Kit.Flex(Kit.Text(row.Node, "Gain", style: UiTheme.Number.Tinted(UiTheme.Positive).Right), 0.9f);
        return stat;
    }
}
