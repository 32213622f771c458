namespace Hammerworks.Core.Ui;

/// <summary>The loading screen of a rule switch as core's commands reach it: its text and its gauge (0 to 1).</summary>
public interface ILoadingWindow
{
    void SetData(string textId);

    void SetProgress(float progress);
}
