/*
 * Tests the file-based remote configuration through its three steps: set defaults, fetch,
 * activate. A fetch reads the file and sets LastFetchStatus, but values change only when
 * ActivateAsync answers true. A missing or damaged file shows up as a failed status, not as an
 * exception.
 */
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;

namespace Hammerworks.Tests.Core.Services;

public sealed class LocalRemoteConfigServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-rc-").FullName;

    private string FilePath => Path.Combine(folder, LocalRemoteConfigService.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Without_the_file_the_fetch_fails_and_defaults_answer()
    {
        var rc = new LocalRemoteConfigService(FilePath);
        await rc.SetDefaultsAsync(new Dictionary<string, object> { ["show_notice"] = 3 });

        await rc.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteConfigFetchStatus.Failure, rc.LastFetchStatus);
        // After a failed fetch there is nothing to activate, so the default of 3 set above stays
        // in force.
        Assert.False(await rc.ActivateAsync());
        Assert.Equal(3, rc.GetValue("show_notice").DoubleValue);
        // A key with neither a fetched value nor a default reads as empty text, not null.
        Assert.Equal(string.Empty, rc.GetValue("aos_version").Text);
    }

    [Fact]
    public async Task Fetched_values_answer_only_after_activation()
    {
        // Mixes the JSON kinds on purpose: text, whole number, number written as text, fraction
        // and boolean. The text "2" must read as the number 2 below.
        File.WriteAllText(FilePath, "{\"aos_version\":\"1.4.0\",\"force_update\":1,\"show_notice\":\"2\",\"ratio\":0.5,\"flag\":true}");
        var rc = new LocalRemoteConfigService(FilePath);

        await rc.FetchAsync(TimeSpan.Zero);
        Assert.Equal(RemoteConfigFetchStatus.Success, rc.LastFetchStatus);
        // The fetch has succeeded, yet the value is still empty: fetched values stay aside until
        // they are activated.
        Assert.Equal(string.Empty, rc.GetValue("aos_version").Text);

        Assert.True(await rc.ActivateAsync());
        Assert.Equal("1.4.0", rc.GetValue("aos_version").Text);
        Assert.Equal(1, rc.GetValue("force_update").LongValue);
        Assert.Equal(2, rc.GetValue("show_notice").DoubleValue);
        Assert.Equal(0.5, rc.GetValue("ratio").DoubleValue);
        // A value that is no number reads as 0, so a switch read from it stays off.
        Assert.Equal(0, rc.GetValue("flag").DoubleValue);
        Assert.Equal(0, rc.GetValue("aos_version").DoubleValue);
    }

    /// <summary>
    /// Covers broken JSON, valid JSON whose root is an array instead of an object, and a file with
    /// no content.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public async Task A_damaged_file_is_a_failed_fetch(string content)
    {
        File.WriteAllText(FilePath, content);
        var rc = new LocalRemoteConfigService(FilePath);

        await rc.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteConfigFetchStatus.Failure, rc.LastFetchStatus);
        Assert.False(await rc.ActivateAsync());
    }
}
