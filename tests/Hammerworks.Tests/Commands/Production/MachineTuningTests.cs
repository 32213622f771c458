/*
 * Checks the rules that decide whether a machine can be tuned and what a catalogue cell shows
 * about its next tuning. Fixture builds a machine of grade 1 and tuning rows for levels 2 and 3,
 * and the tests then ask MachineTuning or MachineCellData directly, without running a command. A
 * tuning row is looked up by the level to be reached, so a machine at level 1 reads row 2 and one
 * at level 3 finds none.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Commands.Production;

public class MachineTuningTests
{
    private const int Hammer = 7; // an advanced-grade machine

    private static FormulaFixture Fixture(int level, int material, int exp)
    {
        var fixture = new FormulaFixture();
        fixture.Table<MachineTable, MachineTableData>(TableIndex.Machine, new MachineTableData { MachineID = Hammer, MachineGrade = 1 });
        // The general columns hold much smaller numbers than the advanced ones, so reading the
        // wrong grade would let the cases that are one short pass.
        fixture.Table<MachineTuningMaterialTable, MachineTuningMaterialTableData>(TableIndex.MachineTuningMaterial,
            new MachineTuningMaterialTableData { TuningLevel = 2, RequiredMaterialGeneral = 1, RequiredMaterialAdvanced = 30 },
            new MachineTuningMaterialTableData { TuningLevel = 3, RequiredMaterialGeneral = 2, RequiredMaterialAdvanced = 60 });
        fixture.Table<MachineTuningExpTable, MachineTuningExpTableData>(TableIndex.MachineTuningExp,
            new MachineTuningExpTableData { TuningLevel = 2, RequiredExpGeneral = 1, RequiredExpAdvanced = 5 },
            new MachineTuningExpTableData { TuningLevel = 3, RequiredExpGeneral = 2, RequiredExpAdvanced = 9 });
        var user = fixture.Player;
        user.AddMachine(Hammer);
        // MachineLevelUp and AddMachineExp add to the current value, so the difference is passed
        // to land exactly on the wanted level and experience.
        user.MachineLevelUp(Hammer, level - user.GetMachineLevel(Hammer));
        user.AddMachineExp(Hammer, exp - user.GetMachineExp(Hammer));
        user.SetIntData(IntUserInfoIndex.MachineMaterial, material);
        return fixture;
    }

    [Theory]
    [InlineData(1, 30, 5, true)]   // exactly enough of both
    [InlineData(1, 29, 5, false)]  // one material short
    [InlineData(1, 30, 4, false)]  // one experience short
    [InlineData(2, 60, 9, true)]
    [InlineData(3, 999, 999, false)] // the last tuning row caps the machine
    public void Tuning_needs_the_grade_s_material_and_experience(int level, int material, int exp, bool expected)
    {
        var fixture = Fixture(level, material, exp);

        Assert.Equal(expected, MachineTuning.CanTune(fixture.Tables, fixture.Player, Hammer));
    }

    /// <summary>
    /// The out values must be 0 along with the false result, so a caller that reads them gets no
    /// leftover numbers.
    /// </summary>
    [Fact]
    public void A_machine_not_owned_has_no_requirement()
    {
        var fixture = new FormulaFixture();

        Assert.False(MachineTuning.TryGetRequirement(fixture.Tables, fixture.Player, Hammer, out int material, out int exp));
        Assert.Equal((0, 0), (material, exp));
    }

    /// <summary>
    /// The experience is fixed at 4, one below the 5 needed in the first case, and CanTrain is
    /// still true. It therefore follows the material alone, unlike CanTune, which needs both.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 5, 30, true)]            // the next row asks 30 of an advanced machine
    [InlineData(1, 29, 5, 30, false)]
    [InlineData(3, 999, 0, int.MaxValue, false)] // last row: never affordable, no experience asked
    public void A_catalogue_cell_shows_the_next_tuning_s_needs(int level, int material, int neededExp, int neededMaterial, bool canTrain)
    {
        var fixture = Fixture(level, material, 4);

        var cell = MachineCellData.Of(fixture.Tables, fixture.Player, Hammer);

        Assert.Equal((level, 4, neededExp, neededMaterial, canTrain), (cell.Level, cell.Exp, cell.NeededExp, cell.NeededMaterial, cell.CanTrain));
    }
}
