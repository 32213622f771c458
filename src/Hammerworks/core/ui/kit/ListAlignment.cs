namespace Hammerworks.Core.Ui.Kit;

/// <summary>Where a scrolled-to row comes to rest in a list's view.</summary>
public enum ListAlignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}
