namespace Hammerworks.Engine.UI;

/// <summary>A UI element that needs frames for a while (a scroll gliding on); it leaves the list by answering false.</summary>
public interface IUiTickable
{
    bool Tick(float deltaTime);
}
