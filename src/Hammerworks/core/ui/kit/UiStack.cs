using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Lays its active children out one after another, top to bottom (<see cref="Horizontal"/> off) or left to right,
/// with a gap between them and padding inside. Each child keeps its own size along the stack; across it the child
/// is stretched (or centred, <see cref="StretchAcross"/> off). Children marked <see cref="UiFlex"/> share what is
/// left. The layout is written into anchors, so it holds at any size of the stack; it is written again when a
/// child is added, shown, hidden or resized (checked once a frame, free when nothing changed).
/// </summary>
public sealed class UiStack : Behaviour
{
    private long signature = long.MinValue;

    public bool Horizontal { get; set; }

    public float Gap { get; set; } = UiTheme.SpaceM;

    /// <summary>Padding: left, top, right, bottom.</summary>
    public Vector4 Padding { get; set; }

    public bool StretchAcross { get; set; } = true;

    /// <summary>Where the children sit along the stack when none flexes: 0 start, 0.5 centre, 1 end.</summary>
    public float Align { get; set; }

    public float PaddingAll
    {
        set => Padding = new Vector4(value, value, value, value);
    }

    /// <summary>The size the children need along the stack (padding, sizes and gaps), flexible ones counted as 0.</summary>
    public float ContentLength
    {
        get
        {
            float sum = Horizontal ? Padding.X + Padding.Z : Padding.Y + Padding.W;
            int n = 0;
            for (int ci = 0; ci < Node.ChildCount; ci++)
            {
                var child = Node.GetChild(ci);
                if (!child.ActiveSelf)
                    continue;
                var rt = child.GetComponent<RectTransform>();
                if (rt == null)
                    continue;
                if (child.GetComponent<UiFlex>() == null)
                    sum += Horizontal ? rt.SizeDelta.X : rt.SizeDelta.Y;
                n++;
            }
            return n > 1 ? sum + Gap * (n - 1) : sum;
        }
    }

    protected override void LateUpdate()
    {
        if (Signature() != signature)
            Apply();
    }

    /// <summary>Places the children now.</summary>
    public void Apply()
    {
        signature = Signature();
        int axis = Horizontal ? 0 : 1;
        float padStart = Horizontal ? Padding.X : Padding.Y;
        float padEnd = Horizontal ? Padding.Z : Padding.W;
        float crossStart = Horizontal ? Padding.Y : Padding.X;
        float crossEnd = Horizontal ? Padding.W : Padding.Z;

        float fixedTotal = padStart + padEnd;
        float weights = 0f;
        int count = 0;
        for (int ci = 0; ci < Node.ChildCount; ci++)
        {
            var child = Node.GetChild(ci);
            var rt = Item(child);
            if (rt == null)
                continue;
            var flex = child.GetComponent<UiFlex>();
            if (flex != null)
                weights += flex.Weight;
            else
                fixedTotal += Get(rt.SizeDelta, axis);
            count++;
        }
        if (count > 1)
            fixedTotal += Gap * (count - 1);

        // Every child hangs from an anchor at its share of the stack: the fraction of the flexible room before it
        // (or the alignment when nothing flexes), offset by the fixed lengths before it.
        float before = padStart;
        float flexBefore = 0f;
        for (int ci = 0; ci < Node.ChildCount; ci++)
        {
            var child = Node.GetChild(ci);
            var rt = Item(child);
            if (rt == null)
                continue;
            var flex = child.GetComponent<UiFlex>();
            float anchorAt = weights > 0f ? flexBefore : Align;
            float share = flex != null && weights > 0f ? flex.Weight / weights : 0f;
            float length = flex != null ? 0f : Get(rt.SizeDelta, axis);

            var min = rt.AnchorMin;
            var max = rt.AnchorMax;
            var pivot = rt.Pivot;
            var size = rt.SizeDelta;
            var pos = rt.AnchoredPosition;
            Set(ref min, axis, anchorAt);
            Set(ref max, axis, anchorAt + share);
            Set(ref pivot, axis, 0f);
            Set(ref size, axis, flex != null ? -share * fixedTotal : length);
            Set(ref pos, axis, before - anchorAt * fixedTotal);
            int cross = 1 - axis;
            if (StretchAcross)
            {
                Set(ref min, cross, 0f);
                Set(ref max, cross, 1f);
                Set(ref pivot, cross, 0.5f);
                Set(ref size, cross, -(crossStart + crossEnd));
            }
            else
            {
                Set(ref min, cross, 0.5f);
                Set(ref max, cross, 0.5f);
                Set(ref pivot, cross, 0.5f);
            }
            Set(ref pos, cross, (crossStart - crossEnd) * 0.5f);
            rt.AnchorMin = min;
            rt.AnchorMax = max;
            rt.Pivot = pivot;
            rt.SizeDelta = size;
            rt.AnchoredPosition = pos;

            before += length + Gap;
            flexBefore += share;
        }
    }

    /// <summary>Lays out every stack and grid under <paramref name="root"/> (children first is not needed: anchors hold).</summary>
    public static void ApplyAll(Node root)
    {
        foreach (var s in root.GetComponentsInChildren<UiStack>(true))
            s.Apply();
        foreach (var g in root.GetComponentsInChildren<UiGrid>(true))
            g.Apply();
    }

    private static RectTransform? Item(Node child) => child.ActiveSelf ? child.GetComponent<RectTransform>() : null;

    private long Signature()
    {
        // Which children are shown and their lengths along the stack: a change in either moves the others.
        long h = Node.ChildCount;
        for (int ci = 0; ci < Node.ChildCount; ci++)
        {
            var child = Node.GetChild(ci);
            h = h * 31 + (child.ActiveSelf ? 1 : 2);
            var rt = child.GetComponent<RectTransform>();
            if (rt != null && child.ActiveSelf && child.GetComponent<UiFlex>() == null)
                h = h * 31 + BitConverter.SingleToInt32Bits(Horizontal ? rt.SizeDelta.X : rt.SizeDelta.Y);
        }
        return h;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
