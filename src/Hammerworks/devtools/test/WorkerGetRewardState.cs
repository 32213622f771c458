#if DEBUG
using Hammerworks.Engine.Animation;

namespace Hammerworks.Devtools.Test;

/// <summary>A worker collecting its reward: a state of the prototype's worker animator, with no logic of its own.</summary>
public sealed class WorkerGetRewardState : StateMachineBehaviour
{
}
#endif
