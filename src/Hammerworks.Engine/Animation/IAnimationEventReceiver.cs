namespace Hammerworks.Engine.Animation;

/// <summary>Receives the events of the animator on the same node (hit windows, end of cycle).</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
