/*
 * Reuses the challenge product's single-step behaviour, but leaving line mode only makes it
 * untouchable instead of turning it off.
 */
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Units;

/// <summary>The coin-dungeon product: one step; breaking it yields a coin.</summary>
public class ProductDungeon : ProductChallenge
{
    protected ILineGameMode? modeMsgController;

    public void SetMessageController(ILineGameMode? controller) => modeMsgController = controller;

    public override void Damage(double damage) => base.Damage(damage);

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        // The inherited TurnOff skips tween cleanup, so running tweens are stopped here.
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
            // Only the collider goes off; the body type stays as it was and the product remains
            // active.
            myColliders[currentStep]!.Enabled = false;
        }
    }
}
