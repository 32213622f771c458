namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>The explanation popup as its open command fills it: text pages shown one per tap, then the finish action.</summary>
public interface IGameDescripterWindow
{
    void SetData(IReadOnlyList<string> textIDs, bool flip, Action? finishCallback);
}
