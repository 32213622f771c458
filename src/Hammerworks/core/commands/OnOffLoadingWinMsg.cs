using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>
/// Shows (with a text id) or hides the loading screen. With a positive <see cref="Delay"/> the window manager holds it
/// back until that much frame time has passed; the rule switch closes the screen this way one second after it ends.
/// </summary>
public record struct OnOffLoadingWinMsg(string TextID, bool On, float Delay) : IMessageAction<WindowID, WindowManager>
{
    public readonly bool IsOverDelay() => Delay <= 0f;

    public void AddElapsedTime(float time) => Delay -= time;

    public readonly bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.LoadingWin) is not ILoadingWindow win)
            return false;
        if (On)
        {
            win.SetData(TextID);
            controller.Open(WindowID.LoadingWin, true);
        }
        else
        {
            controller.Close(WindowID.LoadingWin);
        }

        return true;
    }
}
