using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Fills and opens the help window in one of its layouts: an icon with a text and a confirm button, or a
/// title with a multiplier. The layouts are chosen by the factory methods.
/// </summary>
public readonly record struct OpenHelpWinMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly string Title;
    public readonly string IconName;
    public readonly string TextID;
    public readonly int Multiplier;

    private OpenHelpWinMsg(string title, string iconName, string textID, int multiplier)
    {
        Title = title;
        IconName = iconName;
        TextID = textID;
        Multiplier = multiplier;
    }

    public static OpenHelpWinMsg WithIcon(string title, string iconName, string textID) => new(title, iconName, textID, 0);

    public static OpenHelpWinMsg WithMultiplier(string title, int multiplier) => new(title, string.Empty, string.Empty, multiplier);

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var window = controller?.Get(WindowID.HelpWin);
        if (window == null)
        {
            Log.Info("HelpWin win");
            return false;
        }

        (window as IHelpWindow)?.SetData(Title, IconName, TextID, Multiplier);
        controller!.Open(WindowID.HelpWin, true);
        return true;
    }
}
