namespace Hammerworks.Tests.Data.Player;

/// <summary>Tests that read the save's warnings from the shared log run one after another, so none reads another's lines.</summary>
[CollectionDefinition(Name)]
public sealed class OfflineLogCollection
{
    public const string Name = "save warnings";
}
