/*
 * Names the pointer's state in a frame, as InputState.Phase derives it.
 */
namespace Hammerworks.Engine.Input;

public enum TouchPhase : short
{
    /// <summary>
    /// A default TouchPhase is Began, not None.
    /// </summary>
    None = -1,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
