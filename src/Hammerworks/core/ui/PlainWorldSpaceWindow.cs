namespace Hammerworks.Core.Ui;

/// <summary>A world-space window whose screen is not built yet: registered in its list, shown and hidden, drawing nothing.</summary>
public sealed class PlainWorldSpaceWindow : WorldSpaceWindowBase
{
}
