namespace Hammerworks.Core.Services;

/// <summary>The metadata written together with a commit.</summary>
public sealed record SavedGameMetadataUpdate(TimeSpan PlayedTime, string Description);
