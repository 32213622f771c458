namespace Hammerworks.Commands.Progression;

/// <summary>The help window as its open command fills it: an icon layout when an icon is named, else a multiplier.</summary>
public interface IHelpWindow
{
    void SetData(string title, string iconName, string textID, int multiplier);
}
