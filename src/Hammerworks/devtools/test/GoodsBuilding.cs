#if DEBUG
using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A prototype building holding goods up to a total, taken by consuming and filled by adding.</summary>
public sealed class GoodsBuilding : Building
{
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
}
#endif
