namespace Hammerworks.Core.Services;

/// <summary>What the ad service tells about one paid impression.</summary>
public sealed record AdImpression(double Revenue, string NetworkName, string AdUnitIdentifier, string AdFormat);
