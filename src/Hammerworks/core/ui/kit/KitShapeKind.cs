namespace Hammerworks.Core.Ui.Kit;

/// <summary>The surfaces <see cref="KitShape"/> draws.</summary>
public enum KitShapeKind
{
    Flat = 0,
    Panel = 1,
    Card = 2,
    Ribbon = 3,
    Button = 4,

    /// <summary>A round red button with a white cross.</summary>
    Close = 5,
}
