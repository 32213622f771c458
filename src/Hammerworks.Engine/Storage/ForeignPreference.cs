namespace Hammerworks.Engine.Storage;

/// <summary>A value of another kind found in the preference file, kept as its JSON text so a rewrite never drops it.</summary>
internal sealed record ForeignPreference(string Json);
