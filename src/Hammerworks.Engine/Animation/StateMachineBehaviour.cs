namespace Hammerworks.Engine.Animation;

/// <summary>
/// Logic attached to a state. Enter runs when the state becomes current (or starts as the destination of a
/// transition), update after every animator step while it plays (both states during a transition, source first),
/// exit when it stops playing.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
    }
}
