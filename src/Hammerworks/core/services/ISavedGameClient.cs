namespace Hammerworks.Core.Services;

/// <summary>The saved-games store. Every answer is delivered on the main thread, after the call returned.</summary>
public interface ISavedGameClient
{
    void OpenWithAutomaticConflictResolution(
        string filename,
        SavedGameDataSource source,
        SavedGameConflictStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead);

    void CommitUpdate(
        SavedGameMetadata game,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted);
}
