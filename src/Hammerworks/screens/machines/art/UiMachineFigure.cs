using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>The machine figure in a card's rectangle, swinging with the idle animation of its skeleton stand-in.</summary>
public sealed class UiMachineFigure : UiGraphic
{
    public int MachineID;
    public int Grade;
    public SkeletonAnimation? Skeleton;

    public UiMachineFigure()
    {
        RaycastTarget = false;
    }

    public override void Draw(DrawList list, RectF rect)
    {
        // Square, centred in the rectangle, so every card size keeps the machine's proportions.
        float side = MathF.Min(rect.Width, rect.Height);
        var box = new RectF(rect.X + (rect.Width - side) / 2f, rect.Y + (rect.Height - side) / 2f, side, side);
        list.PushTransform(System.Numerics.Matrix3x2.CreateScale(box.Width, box.Height) * System.Numerics.Matrix3x2.CreateTranslation(box.X, box.Y));
        MachineFigure.Draw(list, Color, MachineID, Grade, Skeleton?.NormalizedTime ?? 0f);
        list.PopTransform();
    }
}
