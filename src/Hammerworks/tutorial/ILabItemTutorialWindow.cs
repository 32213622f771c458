namespace Hammerworks.Tutorial;

/// <summary>The lab item popup in its lesson form: one free unlock button instead of the priced ones.</summary>
public interface ILabItemTutorialWindow
{
    void MakeTutoVersion();
}
