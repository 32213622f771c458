namespace Hammerworks.Data.Formulas;

/// <summary>What the stat refresher sets on a game rule: the damage of one tap.</summary>
public interface IHammerPowerReceiver
{
    void SetHammerPower(double power);
}
