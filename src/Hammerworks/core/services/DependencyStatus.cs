namespace Hammerworks.Core.Services;

/// <summary>Answer of the services' dependency check; only <see cref="Available"/> lets them start.</summary>
public enum DependencyStatus : short
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdateRequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}
