#if DEBUG
using Hammerworks.Engine.Animation;

namespace Hammerworks.Devtools.Test;

/// <summary>A worker gathering goods: a state of the prototype's worker animator, with no logic of its own.</summary>
public sealed class WorkerGatheringState : StateMachineBehaviour
{
}
#endif
