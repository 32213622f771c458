using Hammerworks.Engine.Animation;

namespace Hammerworks.Simulation.Units;

/// <summary>The idle state: an untasked manager asks its line for a tired machine every frame.</summary>
public class ManagerIdleUpdate : StateMachineBehaviour
{
    private Manager? owner;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        owner ??= animator.Node.GetComponent<Manager>();
        if (owner != null && owner.GetFixingMachine() == null && owner.CurrentState == Manager.AnimState.Idle)
        {
            owner.FindTiredMachine();
        }
    }
}
