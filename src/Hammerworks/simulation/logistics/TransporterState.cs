namespace Hammerworks.Simulation.Logistics;

/// <summary>Where a transporter stands in its drive-in, load, drive-off cycle.</summary>
public enum TransporterState : short
{
    Invalid = -1,
    Loading = 0,
    FullLoading = 1,
    Transporting = 2,
    HideWaiting = 3,
    MoveToLoad = 4,
    Waiting = 5,
    Max = 6,
}
