using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>A machine's shot: a glowing bolt in its grade's colour.</summary>
public sealed class ProjectileDrawable : Drawable
{
    public Color Core = FactoryPalette.Glint;

    public override void Draw(DrawList list)
    {
        list.FillCircle(Vector2.Zero, 12f, Core.WithAlpha(FactoryPalette.ShotGlowAlpha));
        list.FillCircle(Vector2.Zero, 7f, Core);
        list.FillCircle(new Vector2(-2f, 2f), 3f, FactoryPalette.Glint);
    }
}
