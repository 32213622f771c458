/*
 * Checks that the slot popup is filled from the world factory named in the open message and not
 * from the selected one. The same slot gets level 4 in world factory 0 and level 9 in world
 * factory 1, so the level shown tells which was read. A probe window is installed before the
 * command runs and keeps the two values it is given.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Commands.Production;

public class SlotPopupFactoryTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 9)]
    public void The_slot_popup_shows_the_slot_of_the_world_factory_it_names(int worldFactory, int level)
    {
        using var fixture = new ProgressionFixture(player: p =>
        {
            p.AddNewFactory(1);
            p.OpenFactory(1, 0);
            p.SetSlotLevel(0, 0, 0, 4);
            p.SetSlotLevel(1, 0, 0, 9);
        });
        // With 0 selected, the row for world factory 1 is the telling one: reading the selected
        // factory would give 4 and not 9.
        Assert.Equal(0, fixture.Player.GetSelectedWorldFactory());
        var popup = fixture.Install<SlotPopupProbe>(WindowID.SlotControlWin);

        Assert.True(fixture.Run(new OpenSlotControlWinMsg(worldFactory, 0, 0)));

        Assert.Equal((worldFactory, level), (popup.WorldFactory, popup.Level));
    }

    // Records what the open command fills.
    private sealed class SlotPopupProbe : WindowBase, ISlotControlWindow
    {
        /// <summary>
        /// Starts at -1, which no row expects, so an unfilled popup fails the test.
        /// </summary>
        public int WorldFactory { get; private set; } = -1;

        public int Level { get; private set; } = -1;

        public void SetData(int worldFactory, int line, int slot, int slotLevel, int machineID, int machineLevel, int toggleIndex,
            ResourceAllocator? resources, GameStatCalculator? calculator) => (WorldFactory, Level) = (worldFactory, slotLevel);

        public void RefreshUpgradeStats(GameStatCalculator? calculator, int multiply)
        {
        }
    }
}
