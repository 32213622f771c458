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
}
