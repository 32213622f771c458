using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Simulation.Units;

/// <summary>The challenge product: a single step that keeps its template's sprite.</summary>
public class ProductChallenge : ProductBase
{
    public override void TurnOff(bool returnToOwner)
    {
        // Hidden and pooled as it is: no sprite clearing, tween kill or position reset.
        Node.SetActive(false);
        if (Owner != null && returnToOwner)
        {
            Owner.Return(this);
        }

        Node.SetParent(null, false);
    }

    public override bool SetStep(Sprite? sprite, double hp, int step)
    {
        if (step > 0)
        {
            return false;
        }

        currentStep = step;
        SetData(hp, step);
        SetStep(step);
        return true;
    }

    public override void OnLineMode(bool on)
    {
        if (!IsValidStep() || myRigidbody == null || !on)
        {
            TurnOff(true);
            return;
        }

        myRigidbody.BodyType = BodyType2D.Dynamic;
        myColliders[currentStep]!.Enabled = true;
    }
}
