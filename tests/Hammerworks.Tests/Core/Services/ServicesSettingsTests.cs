/*
 * Tests how the services settings are put together: FromEnvironment takes keys through a lookup
 * function, and WithDefaults then fills the values left open with those of the engine.
 */
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

public class ServicesSettingsTests
{
    [Fact]
    public void Keys_come_from_the_environment_and_are_empty_without_it()
    {
        var env = new Dictionary<string, string>
        {
            [ServicesSettings.AdSdkKeyVariable] = "sdk-key",
            [ServicesSettings.RewardedAdUnitIdVariable] = "0123456789abcdef",
        };

        // The lookup reads a dictionary, so the variables of the real process play no part. It
        // gives null for the two attribution keys, which must become empty texts.
        var s = ServicesSettings.FromEnvironment("/tmp/cloud", cloudUnavailable: true, name => env.GetValueOrDefault(name));

        Assert.Equal(("sdk-key", "0123456789abcdef", "", ""), (s.AdSdkKey, s.RewardedAdUnitId, s.AttributionDeveloperKey, s.AttributionAppId));
        Assert.Equal("/tmp/cloud", s.ResolvedCloudFolder);
        Assert.True(s.CloudUnavailable);
        // The settings never print their keys.
        Assert.DoesNotContain("sdk-key", s.ToString());
    }

    [Fact]
    public void Folders_and_version_left_open_take_the_engine_values()
    {
        var s = new ServicesSettings { AdSdkKey = "k", CloudUnavailable = true }.WithDefaults("/data", "2.0.1");

        Assert.Equal(("/data", "2.0.1", "k", true), (s.DataFolder, s.ApplicationVersion, s.AdSdkKey, s.CloudUnavailable));
        // With no cloud folder given, it resolves to "cloud" inside the data folder.
        Assert.Equal(Path.Combine("/data", "cloud"), s.ResolvedCloudFolder);
        // A folder that was set explicitly wins over the engine's.
        Assert.Equal("/own", new ServicesSettings { DataFolder = "/own" }.WithDefaults("/data", "1").DataFolder);
    }
}
