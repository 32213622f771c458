namespace Hammerworks.Core.Services;

/// <summary>An opened saved game as the store describes it.</summary>
public sealed record SavedGameMetadata(string Filename, string Description, TimeSpan TotalTimePlayed, DateTime LastModifiedUtc);
