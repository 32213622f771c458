using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Units;

/// <summary>A bonus product: its hit points count hits, and each stage pays its own reward.</summary>
public class SpecialProduct : ProductBase
{
    protected double money;
    protected ILineGameMode? modeMsgController;

    public void SetMessageController(ILineGameMode? controller) => modeMsgController = controller;

    public void SetData(double amountOfMoney) => money = amountOfMoney;

    public double GetMoney() => money;

    /// <summary>Every hit takes exactly one point, whatever its power.</summary>
    public override void Damage(double damage) => base.Damage(1d);

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        Node.KillTweens();
    }

    public override void OnLineMode(bool on)
    {
        if (!IsValidStep() || myRigidbody == null)
        {
            return;
        }

        if (on)
        {
            myRigidbody.BodyType = BodyType2D.Dynamic;
            myColliders[currentStep]!.Enabled = true;
        }
        else
        {
            myColliders[currentStep]!.Enabled = false;
        }
    }
}
