namespace Hammerworks.Core.Ui;

/// <summary>The notice popup as core's commands reach it: a title text id, a message text id and its arguments.</summary>
public interface IAlertWindow
{
    void SetData(string titleTextId, string descTextId, List<object?>? args);
}
