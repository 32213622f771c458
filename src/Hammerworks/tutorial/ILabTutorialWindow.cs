namespace Hammerworks.Tutorial;

/// <summary>The laboratory as its lesson needs it: the item list held still while the lesson points into it.</summary>
public interface ILabTutorialWindow
{
    void SetScroll(bool on);
}
