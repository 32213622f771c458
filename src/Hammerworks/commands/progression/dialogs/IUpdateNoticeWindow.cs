namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>The update notice as its open command fills it: a forced update offers no way to skip.</summary>
public interface IUpdateNoticeWindow
{
    void SetData(bool forced);
}
