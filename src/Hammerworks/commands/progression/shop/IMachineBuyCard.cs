using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// A machine-box buy card (catalogue, recruit window, shop): its box kind, and what its refresh computed for it.
/// </summary>
public interface IMachineBuyCard
{
    GachaType GetGachaType();

    void SetData(string gradeImg, int invenCount, CostType costType, double cost, int from, float remainTime, bool enoughMoney);

    void Refresh();
}
