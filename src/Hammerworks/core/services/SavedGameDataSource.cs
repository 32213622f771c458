/*
 * Passed when a saved game is opened; a default value means ReadCacheOrNetwork.
 */
namespace Hammerworks.Core.Services;

public enum SavedGameDataSource : short
{
    ReadCacheOrNetwork = 0,
    ReadNetworkOnly = 1,
}
