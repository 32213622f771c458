namespace Hammerworks.Engine.Storage;

/// <summary>What a preference holds: the store's two kinds, or a JSON value of another kind found in the file.</summary>
public enum PreferenceKind
{
    None,
    Int,
    String,
    /// <summary>A value the game never writes (an object, array, fraction, true, false, null, a huge number); kept as it stands.</summary>
    Other,
}
