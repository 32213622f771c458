/*
 * Supplies the hub with a player state whose values a test sets directly; unset ones describe a
 * new player at level 1 with an empty JSON document.
 */
using System.Text;
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

internal sealed class FixedPlayerState : IServicesPlayerState
{
    public int SellOffCount { get; init; }

    public int SelectedWorldFactory { get; init; }

    public int SelectedWorldFactoryLevel { get; init; } = 1;

    public int MaxOpenLine { get; init; }

    public int MachineCount { get; init; }

    public long AppInstallTimeTicks { get; init; }

    public string Document { get; init; } = "{}";

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Document);
}
