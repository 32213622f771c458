/*
 * Reports the state of a remote-configuration fetch; a default value reads as Pending.
 */
namespace Hammerworks.Core.Services;

public enum RemoteConfigFetchStatus : short
{
    Pending = 0,
    Success = 1,
    Failure = 2,
}
