using Hammerworks.Data.Player;

namespace Hammerworks.Core.Ui;

/// <summary>The window that offers a player state read from the cloud, as core's commands reach it.</summary>
public interface ICloudLoadResultWindow
{
    void SetData(UserInfo? info);
}
