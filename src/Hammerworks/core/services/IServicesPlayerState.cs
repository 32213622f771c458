namespace Hammerworks.Core.Services;

/// <summary>What the services read of the player state: the shared analytics values and the cloud payload.</summary>
public interface IServicesPlayerState
{
    int SellOffCount { get; }

    int SelectedWorldFactory { get; }

    /// <summary>-1 when the selected world factory has no record.</summary>
    int SelectedWorldFactoryLevel { get; }

    /// <summary>The highest line n with lines 0 to n of the selected world factory open; -1 when line 0 is closed.</summary>
    int MaxOpenLine { get; }

    int MachineCount { get; }

    /// <summary>The install time in UTC ticks.</summary>
    long AppInstallTimeTicks { get; }

    /// <summary>The save document as UTF-8 bytes.</summary>
    byte[] ToBytes();
}
