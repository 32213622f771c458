using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The manager's colours: a worker in blue with a yellow hard hat, and the green of the heal throw.</summary>
public static class ManagerPalette
{
    public static readonly Color Body = Color.FromRgba(70, 120, 200);
    public static readonly Color Skin = Color.FromRgba(245, 205, 165);
    public static readonly Color Hat = Color.FromRgba(255, 200, 40);
    public static readonly Color Tool = Color.FromRgba(170, 170, 180);
    public static readonly Color Heal = Color.FromRgba(80, 220, 120);
}
