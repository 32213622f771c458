using System.ComponentModel;
using System.Diagnostics;
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Services.Local;

/// <summary>
/// Opens a page with the desktop's own opener program ("xdg-open", "open" or "explorer.exe"), the address passed
/// as its one argument and never through a shell, so no character of the address can become a command. An opener
/// that is missing, or that ends with a failure status (no browser), answers false with a logged line; one still
/// running after a short wait has handed the page to a browser.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public static readonly TimeSpan DefaultExitWait = TimeSpan.FromSeconds(5);

    private readonly string program;
    private readonly TimeSpan exitWait;

    public DesktopUrlOpener(string? program = null, TimeSpan? exitWait = null)
    {
        this.program = string.IsNullOrEmpty(program) ? DefaultProgram : program;
        this.exitWait = exitWait ?? DefaultExitWait;
    }

    public static string DefaultProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Only absolute http and https addresses are opened.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public async Task<bool> OpenAsync(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning("web page not opened: \"" + url + "\" is not a web address");
            return false;
        }

        Process? process;
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("web page not opened: the opener \"" + program + "\" could not start (" + ex.Message + ")");
            return false;
        }

        if (process == null)
        {
            Log.Warning("web page not opened: the opener \"" + program + "\" did not start");
            return false;
        }

        using (process)
        {
            using var wait = new CancellationTokenSource(exitWait);
            try
            {
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            // The Windows explorer answers 1 even when it opened the page.
            if (process.ExitCode != 0 && !OperatingSystem.IsWindows())
            {
                Log.Warning("web page not opened: the opener \"" + program + "\" ended with status " + process.ExitCode + " (no browser?)");
                return false;
            }

            return true;
        }
    }
}
