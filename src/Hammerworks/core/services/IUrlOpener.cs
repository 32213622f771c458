namespace Hammerworks.Core.Services;

/// <summary>Opens a web page in the device's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the browser. The answer is false, with a logged line, when the address is not a
    /// web address or no opener or browser took it; it never throws for those.
    /// </summary>
    Task<bool> OpenAsync(string url);
}
