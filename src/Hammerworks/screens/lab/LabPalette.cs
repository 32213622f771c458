using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Lab;

/// <summary>The colours of the laboratory's pictures: glassware, the grade backgrounds and each item's liquid.</summary>
public static class LabPalette
{
    public const int GradeCount = 3;

    public static readonly Color Glass = Color.FromRgba(226, 240, 246);
    public static readonly Color GlassEdge = Color.FromRgba(120, 150, 170);
    public static readonly Color Arrow = UiTheme.Accent;
    public static readonly Color Bubble = Color.White.WithAlpha(0.8f);
    public static readonly Color Sheen = Color.White.WithAlpha(0.18f);

    // The general, advanced and super grade cells.
    private static readonly Color[] Grades = { Color.FromRgba(150, 160, 172), Color.FromRgba(70, 140, 230), Color.FromRgba(236, 170, 40) };

    public static Color Grade(int grade) => Grades[Math.Clamp(grade, 0, Grades.Length - 1)];

    /// <summary>Each item's liquid walks the colour wheel, so neighbouring items never look alike.</summary>
    public static Color Liquid(int item) => Managers.ManagerArtPalette.FromHsv(((item * 0.381966f) + 0.05f) % 1f, 0.65f, 0.9f);
}
