using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The gacha result window as its open command fills it.</summary>
public interface IGachaResultWindow
{
    void SetData(GachaResult result);
}
