/*
 * Draws the cross as two 14 by 5 bars, one lying and one upright, both centred on the node's
 * origin so they overlap evenly.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The heal throw: a small green cross.</summary>
public sealed class ManagerProjectileDrawable : Drawable
{
    private static readonly Color Heal = ManagerPalette.Heal;

    public override void Draw(DrawList list)
    {
        list.FillRect(new RectF(-7f, -2.5f, 14f, 5f), Heal);
        list.FillRect(new RectF(-2.5f, -7f, 5f, 14f), Heal);
    }
}
