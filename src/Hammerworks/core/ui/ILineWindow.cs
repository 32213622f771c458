namespace Hammerworks.Core.Ui;

/// <summary>A world-space window that belongs to one production line (the line panel): told its line once when loaded.</summary>
public interface ILineWindow
{
    int LineIndex { get; }

    void SetData(int lineIndex);
}
