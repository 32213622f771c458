/*
 * Checks the parameter block built from a player's state: six texts in a fixed order, written as
 * name=value. The first test feeds fixed numbers through FixedPlayerStateRow, and the second uses
 * a real UserInfo and changes it between two blocks to show that each Create reads the current
 * values.
 */
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Core.Services;

public class AnalyticsParameterBlockTests
{
    /// <summary>
    /// Numbers pass through unchanged, even -1. An install time of 0 or -5 ticks gives the earliest
    /// date, 0001-01-01, although DateTime itself rejects negative ticks.
    /// </summary>
    public static TheoryData<FixedPlayerStateRow, string> Players => new()
    {
        { new FixedPlayerStateRow(0, 0, 1, 0, 2, new DateTime(2024, 3, 5, 7, 8, 9).Ticks), "fac_relv=0 fac_lv=0 fac_current_lv=1 pl_slot=0 gadget_have=2 in_date=2024-03-05 07:08:09" },
        { new FixedPlayerStateRow(12, 11, -1, -1, 1234567, new DateTime(2025, 12, 31, 23, 59, 59).Ticks), "fac_relv=12 fac_lv=11 fac_current_lv=-1 pl_slot=-1 gadget_have=1234567 in_date=2025-12-31 23:59:59" },
        { new FixedPlayerStateRow(0, 0, 1, 3, 0, 0), "fac_relv=0 fac_lv=0 fac_current_lv=1 pl_slot=3 gadget_have=0 in_date=0001-01-01 00:00:00" },
        { new FixedPlayerStateRow(0, 0, 1, 0, 0, -5), "fac_relv=0 fac_lv=0 fac_current_lv=1 pl_slot=0 gadget_have=0 in_date=0001-01-01 00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void The_block_holds_six_texts_in_their_fixed_order(FixedPlayerStateRow row, string expected)
    {
        var block = AnalyticsParameterBlock.Create(row.ToState());

        Assert.All(block, p => Assert.False(p.IsNumber));
        // Joining calls ToString on each parameter, so names, values and order are checked in one
        // comparison.
        Assert.Equal(expected, string.Join(" ", block));
    }

    [Fact]
    public void The_block_of_a_player_state_reads_its_live_values()
    {
        var user = new UserInfo();
        user.AddNewFactory(0);
        user.GetFactory(0)!.Level = 1;
        user.OpenFactory(0, 0);
        user.AddMachine(1);
        user.AddMachine(2);
        user.SetLongData(LongUserInfoIndex.AppInstallTime, new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc).Ticks);

        Assert.Equal(
            "fac_relv=0 fac_lv=0 fac_current_lv=1 pl_slot=0 gadget_have=2 in_date=2024-03-05 07:08:09",
            string.Join(" ", AnalyticsParameterBlock.Create(user)));

        user.SetIntData(IntUserInfoIndex.SellOffCount, 4);
        user.OpenFactory(0, 1);
        Assert.Equal("fac_relv=4 fac_lv=0 fac_current_lv=1 pl_slot=1", string.Join(" ", AnalyticsParameterBlock.Create(user).Take(4)));
    }

    /// <summary>
    /// Public because the public theory method takes it as a parameter, which the internal
    /// FixedPlayerState could not be; ToState makes the conversion.
    /// </summary>
    public sealed record FixedPlayerStateRow(int SellOff, int World, int Level, int Lines, int Machines, long Installed)
    {
        internal FixedPlayerState ToState() => new()
        {
            SellOffCount = SellOff,
            SelectedWorldFactory = World,
            SelectedWorldFactoryLevel = Level,
            MaxOpenLine = Lines,
            MachineCount = Machines,
            AppInstallTimeTicks = Installed,
        };
    }
}
