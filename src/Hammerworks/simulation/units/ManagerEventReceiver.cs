using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Units;

/// <summary>Hands the fix animation's hit event to the manager on the same node.</summary>
public class ManagerEventReceiver : Component, IAnimationEventReceiver
{
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == Manager.EventHitOn)
        {
            Node.GetComponent<Manager>()?.HitOn();
        }
    }
}
