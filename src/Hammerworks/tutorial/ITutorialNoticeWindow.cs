namespace Hammerworks.Tutorial;

/// <summary>A plain text panel a tutorial step leaves on screen while the player does what it says.</summary>
public interface ITutorialNoticeWindow
{
    void SetData(string descTextID, IReadOnlyList<object?>? args);
}
