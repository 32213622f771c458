/*
 * Opens the shop's legal pages through the services hub, with default addresses when the hub or
 * its setting is null. A missing hub and a failed open both end in an alert window that is given
 * the address.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Screens.Shop;

/// <summary>The shop's web pages: the terms and the privacy pages, whose addresses are settings of the services hub.</summary>
public static class ShopLinks
{
    public static void OpenTerms(WindowManager? owner) => Open(owner, Hub()?.TermsUrl ?? ServicesSettings.DefaultTermsUrl);

    public static void OpenPrivacy(WindowManager? owner) => Open(owner, Hub()?.PrivacyUrl ?? ServicesSettings.DefaultPrivacyUrl);

    private static AllPlugins? Hub() => GOSingleton<AllPlugins>.Get();

    private static void Open(WindowManager? owner, string url)
    {
        var hub = Hub();
        if (hub == null)
        {
            Log.Warning("web page not opened: no services hub");
            ShowFailure(owner, url);
            return;
        }

        // The returned task is not awaited, so the caller goes on at once and hears of a failure
        // only through the callback.
        _ = hub.OpenURL(url, () => ShowFailure(owner, url));
    }

    private static void ShowFailure(WindowManager? owner, string url) =>
        owner?.Execute(new OpenAlertWinMsg(OptionWin.LinkFailTitle, OptionWin.LinkFailMessage, url));
}
