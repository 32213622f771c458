using System.Text;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Checks that the labels under a window fit their boxes: a label fits when its text, wrapped to the box, needs to
/// shrink by no more than <see cref="UiTheme.MinFitScale"/> and no word of a spaced script is cut between letters.
/// Hidden labels count too (they show later with the same box). Measures with the renderer's font when it has one,
/// else with <see cref="TextEstimate"/>.
/// </summary>
public static class LabelFit
{
    public readonly record struct Misfit(string Path, string TextId, string Text, float Scale, bool CutsWord)
    {
        public override string ToString() => CutsWord
            ? $"{Path} [{TextId}] cuts a word: \"{Text}\""
            : $"{Path} [{TextId}] needs {Scale:F2} of its size: \"{Text}\"";
    }

    public static List<Misfit> Check(Node root, Func<string, float, float>? measure = null, float minScale = UiTheme.MinFitScale)
    {
        UiStack.ApplyAll(root);
        var misfits = new List<Misfit>();
        foreach (var label in root.GetComponentsInChildren<UiLabel>(true))
        {
            if (string.IsNullOrWhiteSpace(label.Text))
                continue;
            var rect = UiLayout.GetLocalRect(label.Node);
            if (rect.Width <= 0f || rect.Height <= 0f)
            {
                misfits.Add(new Misfit(PathOf(label.Node, root), TextIdOf(label), label.Text, 0f, false));
                continue;
            }
            var before = label.Measure;
            label.Measure = measure ?? before ?? TextEstimate.Width;
            float scale = label.FitScaleIn(rect.Size);
            bool cut = label.WordWrap && label.CutsWordsAt(rect.Width);
            label.Measure = before;
            if (scale < minScale || cut)
                misfits.Add(new Misfit(PathOf(label.Node, root), TextIdOf(label), label.Text, scale, cut));
        }
        return misfits;
    }

    private static string TextIdOf(UiLabel label) => label.Node.GetComponent<UiText>()?.TextId ?? string.Empty;

    private static string PathOf(Node node, Node root)
    {
        var sb = new StringBuilder(node.Name);
        for (var n = node.Parent; n != null && n != root.Parent; n = n.Parent)
            sb.Insert(0, n.Name + "/");
        return sb.ToString();
    }
}
