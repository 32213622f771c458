using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui;

/// <summary>The developer panel as the window manager reaches it: loaded from its template, shown and hidden by a button.</summary>
public interface ICheatPanel
{
    Node Node { get; }

    void Show();

    void Close();
}
