namespace Hammerworks.Commands.Production.Line;

/// <summary>A slot button of the line screen.</summary>
public interface ILineSlotButton
{
    int SlotIndex { get; }

    /// <summary>True while a machine is mounted in the slot.</summary>
    bool IsRunning { get; }

    void SetLevelText(string text);
}
