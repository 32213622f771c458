/*
 * Picked by the caller of OpenWithAutomaticConflictResolution; a default value means
 * UseLongestPlaytime.
 */
namespace Hammerworks.Core.Services;

public enum SavedGameConflictStrategy : short
{
    UseLongestPlaytime = 0,
    UseLastKnownGood = 1,
    UseMostRecentlySaved = 2,
}
