/*
 * Copies the selected world factory's level and name key from the user info into the two labels
 * whenever Refresh or RefreshData is called; nothing here polls for changes.
 */
using System.Globalization;
using Hammerworks.Commands.Production;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Hud;

/// <summary>The top-left HUD: the selected world factory's level and name, redrawn by the HUD refresh.</summary>
public sealed partial class LTHUDWin : WindowBase, IRefreshableWindow
{
    internal UiLabel? levelTxt;
    internal UiText? worldFactoryNameTxt;

    public string LevelText => levelTxt?.Text ?? string.Empty;

    public string NameText => worldFactoryNameTxt?.Text ?? string.Empty;

    public void Refresh() => RefreshData();

    public void RefreshData()
    {
        var user = owner?.GetUserInfo();
        // Without an owner or user info the labels keep what they last showed.
        if (user == null)
        {
            return;
        }

        if (levelTxt != null)
        {
            levelTxt.Text = "Lv. " + user.GetSelectedWorldFactoryLevel().ToString(CultureInfo.InvariantCulture);
        }

        // Passes a key made from the factory's id, not the name itself.
        worldFactoryNameTxt?.SetTextData(GlobalConstants.GetFactoryNameKey(user.GetSelectedWorldFactory()));
    }
}
