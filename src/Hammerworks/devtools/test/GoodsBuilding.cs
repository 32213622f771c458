#if DEBUG
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A prototype building holding goods up to a total, taken by consuming and filled by adding.</summary>
public sealed class GoodsBuilding : Building
{
    /// <summary>The bounds of a building without a collider.</summary>
    public static readonly RectF EmptyBounds = default;

    private double amountOfGoods;
    private double totalGoods;

    public double RemainGoods => amountOfGoods;

    public double TotalGoods => totalGoods;

    public bool Init(double current, double total)
    {
        amountOfGoods = current;
        totalGoods = total;
        return true;
    }

    /// <summary>Takes up to <paramref name="value"/>; returns what was taken (0 when nothing is left).</summary>
    public double Consume(double value)
    {
        if (amountOfGoods <= 0d)
            return 0d;
        if (amountOfGoods >= value)
        {
            amountOfGoods -= value;
            return value;
        }

        double left = amountOfGoods;
        amountOfGoods = 0d;
        return left;
    }

    /// <summary>Adds, up to the total; refused when the store already holds more than the total.</summary>
    public bool Add(double value)
    {
        if (amountOfGoods > totalGoods)
            return false;
        amountOfGoods = Math.Min(amountOfGoods + value, totalGoods);
        return true;
    }

    public Node GetShape() => Node;

    public Vector3 GetPosition() => Node.Position;

    /// <summary>The collider's world bounds, or <see cref="EmptyBounds"/> without one.</summary>
    public RectF GetBound()
    {
        if (myCollider == null)
            return EmptyBounds;
        var shape = myCollider.GetWorldShape();
        return new RectF(shape.Min.X, shape.Min.Y, shape.Max.X - shape.Min.X, shape.Max.Y - shape.Min.Y);
    }
}
#endif
