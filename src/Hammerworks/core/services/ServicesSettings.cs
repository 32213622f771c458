namespace Hammerworks.Core.Services;

/// <summary>
/// What the host tells the services: where they keep their files and the providers' keys.
/// The keys come from the deployment's configuration, are empty by default and are never logged
/// (this is a class, not a record, so no generated text ever prints them).
/// </summary>
public sealed class ServicesSettings
{
    public const string DefaultCloudFolderName = "cloud";

    /// <summary>The data folder: the analytics journal, the crash log and the optional remote configuration; null for the engine's.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The saved-games slot folder; null keeps it in "cloud" inside the data folder.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>Makes the saved-games store unreachable, as with no network.</summary>
    public bool CloudUnavailable { get; init; }

    /// <summary>The local ad service has no ad to give: loads fail and no ad is ever ready.</summary>
    public bool AdsUnavailable { get; init; }

    /// <summary>The application's version text, compared with the published one; null for the engine's.</summary>
    public string? ApplicationVersion { get; init; }

    public string AttributionDeveloperKey { get; init; } = string.Empty;

    /// <summary>The application's store identifier given to the attribution service.</summary>
    public string AttributionAppId { get; init; } = string.Empty;

    public string AdSdkKey { get; init; } = string.Empty;

    public string RewardedAdUnitId { get; init; } = string.Empty;

    public const string DefaultSupportUrl = "https://hammerworks.example/support";
    public const string DefaultTermsUrl = "https://hammerworks.example/terms";
    public const string DefaultPrivacyUrl = "https://hammerworks.example/privacy";
    public const string DefaultStoreUrl = "https://hammerworks.example/download";

    /// <summary>The customer-support page the options open.</summary>
    public string SupportUrl { get; init; } = DefaultSupportUrl;

    /// <summary>The terms-of-service page the consent window and the shop link to.</summary>
    public string TermsUrl { get; init; } = DefaultTermsUrl;

    /// <summary>The privacy-policy page the consent window and the shop link to.</summary>
    public string PrivacyUrl { get; init; } = DefaultPrivacyUrl;

    /// <summary>The application's store page, which the update notice opens.</summary>
    public string StoreUrl { get; init; } = DefaultStoreUrl;

    public const string AttributionDeveloperKeyVariable = "HAMMERWORKS_ATTRIBUTION_DEV_KEY";
    public const string AttributionAppIdVariable = "HAMMERWORKS_ATTRIBUTION_APP_ID";
    public const string AdSdkKeyVariable = "HAMMERWORKS_AD_SDK_KEY";
    public const string RewardedAdUnitIdVariable = "HAMMERWORKS_REWARDED_AD_UNIT_ID";

    /// <summary>
    /// Settings for a desktop run: the cloud folder and switch from the command line, the provider
    /// keys from the environment (a command line is readable by every user of the machine).
    /// </summary>
    public static ServicesSettings FromEnvironment(string? cloudFolder, bool cloudUnavailable, Func<string, string?>? variable = null, bool adsUnavailable = false)
    {
        variable ??= Environment.GetEnvironmentVariable;
        return new ServicesSettings
        {
            CloudFolder = cloudFolder,
            CloudUnavailable = cloudUnavailable,
            AdsUnavailable = adsUnavailable,
            AttributionDeveloperKey = variable(AttributionDeveloperKeyVariable) ?? string.Empty,
            AttributionAppId = variable(AttributionAppIdVariable) ?? string.Empty,
            AdSdkKey = variable(AdSdkKeyVariable) ?? string.Empty,
            RewardedAdUnitId = variable(RewardedAdUnitIdVariable) ?? string.Empty,
        };
    }

    public string ResolvedDataFolder => DataFolder ?? ".";

    public string ResolvedCloudFolder => CloudFolder ?? Path.Combine(ResolvedDataFolder, DefaultCloudFolderName);

    /// <summary>A copy with the data folder and version filled in where they were left to the engine.</summary>
    public ServicesSettings WithDefaults(string dataFolder, string applicationVersion) => new()
    {
        DataFolder = DataFolder ?? dataFolder,
        CloudFolder = CloudFolder,
        CloudUnavailable = CloudUnavailable,
        AdsUnavailable = AdsUnavailable,
        ApplicationVersion = ApplicationVersion ?? applicationVersion,
        AttributionDeveloperKey = AttributionDeveloperKey,
        AttributionAppId = AttributionAppId,
        AdSdkKey = AdSdkKey,
        RewardedAdUnitId = RewardedAdUnitId,
        SupportUrl = SupportUrl,
        TermsUrl = TermsUrl,
        PrivacyUrl = PrivacyUrl,
        StoreUrl = StoreUrl,
    };
}
