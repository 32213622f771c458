using Hammerworks.Engine.Animation;

namespace Hammerworks.Simulation.Units;

/// <summary>The fix state: a manager whose target is gone goes home.</summary>
public class ManagerFixUpdate : StateMachineBehaviour
{
    private Manager? owner;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        owner ??= animator.Node.GetComponent<Manager>();
        if (owner != null && owner.GetFixingMachine() == null && owner.CurrentState == Manager.AnimState.Fix)
        {
            owner.GotoIdle();
        }
    }
}
