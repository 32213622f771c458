using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Base of a list view's cell: it is made once, then shown for one row after another as the list scrolls.
/// <see cref="Row"/> is the row it shows now; a subclass fills itself in <see cref="Bind"/> (usually by sending its
/// refresh command, which calls back its own SetData).
/// </summary>
public abstract class ListCell : Behaviour
{
    public int Row { get; internal set; } = -1;

    /// <summary>Shows row <paramref name="row"/>.</summary>
    public abstract void Bind(int row);
}
