using System.Numerics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

/// <summary>A game rule: what a tap does and which timers run while it is the current rule.</summary>
public interface IGameRule
{
    void Init();

    void UpdateLogic(float deltaTime);

    void OnEnableRule();

    void OnDisableRule();

    void SetHammerPower(double power);

    double GetHammerPower();

    /// <summary>One product hit by a tap; <paramref name="index"/> counts the products of the same tap from 0.</summary>
    void OnHammerDamage(ProductBase? product, Vector3 position, int index);
}
