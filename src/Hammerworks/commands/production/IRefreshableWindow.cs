namespace Hammerworks.Commands.Production;

/// <summary>A popup that redraws itself from the current state when told to (the slot-opening popup among them).</summary>
public interface IRefreshableWindow
{
    void Refresh();
}
