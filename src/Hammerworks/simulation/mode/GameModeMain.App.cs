using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Simulation.Mode;

// What the application root asks of the mode for the cloud save: its dialogs and the in-place reload.
public partial class GameModeMain : IAppGameMode
{
    public bool HasWindowManager => windowManager != null;

    public void SetResultDefaultLoadingWin(bool success, string textId) =>
        windowManager?.Execute(new SetResultDefaultLoadingWinMsg(success, textId));

    public void CloseDefaultLoadingWin() => windowManager?.Execute(new CloseWindowMsg(WindowID.DefaultLoadingWin));

    public void OpenCloudLoadResultWin(UserInfo cloudState) => windowManager?.Execute(new OpenCloudLoadResultWinMsg(cloudState));

    public void ReloadGame(UserInfo newState) => Execute(null, new ReloadGameMsg(newState), null);
}
