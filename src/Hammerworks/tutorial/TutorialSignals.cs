namespace Hammerworks.Tutorial;

/// <summary>
/// The step indexes that game commands and windows report to the tutorial sequencer, one name per sender, so a
/// sender and the step that waits for it cannot drift apart. A signal finishes a step only when the step's index
/// equals it and the step's tutorial runs; senders send it whether a tutorial runs or not.
/// </summary>
public static class TutorialSignals
{
    // Conditions of the first-run tutorial (TutorialType.Normal).
    public const int ProductStepped = 7;
    public const int FactoryButton = 18;
    public const int FactoryLevelUp = 20;
    public const int FactoryWindowClosed = 22;
    public const int MachineShopButton = 25;
    public const int NewMachineWindowOpened = 26;
    public const int NewMachineWindowClosed = 27;
    public const int GachaResultOpened = 28;
    public const int MachineWindowClosed = 29;
    public const int EmptySlotButton = 30;
    public const int MachineMounted = 31;
    public const int MachineSlotButton = 35;
    public const int SlotUpgradeButton = 36;
    public const int SlotWindowClosed = 38;
    public const int MachineHealed = 42;

    // Conditions of the free tutorial (TutorialType.Free).
    public const int SlotOpenWindowOpened = 5;
    public const int SlotOpened = 6;
    public const int ManagerIcon = 12;
    public const int ManagerHired = 13;
    public const int HireResultClosed = 14;
    public const int ManagerDetailOpened = 15;
    public const int ManagerPlaced = 16;
    public const int SupplyMachineButton = 22;
    public const int SupplyMachineUpgraded = 23;
    public const int SupplyMachineWindowClosed = 24;

    /// <summary>The free tutorial's action signal sent by every heal.</summary>
    public const int HealAction = 8;

    // Mission numbers: the normal mission counts products reaching their first step and shipment profits, the
    // free mission counts factory levels.
    public const int FirstProductStepMission = 11;
    public const int FactoryLevelMission = 1;

    private static readonly int[] profitMissions = [16, 24, 36];

    /// <summary>The normal tutorial's step indexes that count shipment profits (read every sale: no copy).</summary>
    public static ReadOnlySpan<int> ProfitMissions => profitMissions;
}
