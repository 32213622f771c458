using System.Numerics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// The world-space windows as a production line reaches them (floating HP texts, the line screen's counters and
/// gauges, profit texts), one member per world-space window command.
/// </summary>
public interface ILineScreens
{
    /// <summary><c>AttachProductTextHPMsg</c>.</summary>
    void AttachProductTextHP(ProductBase product, int fontSize);

    /// <summary><c>DetachProductTextHPMsg</c>.</summary>
    void DetachProductTextHP(ProductBase product);

    /// <summary><c>RefreshStackedProductNumMsg</c>; the screen shows at least 0.</summary>
    void RefreshStackedProductNum(int factoryIndex, int currentNum);

    /// <summary><c>ShowProfitTextMsg</c> with a cost type (money 1, diamonds 2, machine material 3).</summary>
    void ShowProfitText(int costType, double amount, Vector3 position);

    /// <summary>The supply gauge of a line screen (what <c>RefreshSupplyerInfoMsg</c> forwards).</summary>
    void RefreshSupplyerInfo(int factoryIndex, float remainTime, float fullTime, int stackedNum);

    /// <summary>A machine's durability bar on its line screen (what <c>RefreshDurationMsg</c> forwards).</summary>
    void RefreshDuration(int factoryIndex, int machineID, int duration, int maxDuration);
}
