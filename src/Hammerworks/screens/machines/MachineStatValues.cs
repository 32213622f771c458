using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The four display stats of a machine (salary, age, intelligence, stamina), each its row's base raised
/// linearly with the tuning level by its configured factor, as the training and new-machine windows show them.
/// </summary>
public readonly record struct MachineStatValues(double Salary, double Age, double Int, double Stamina)
{
    public static MachineStatValues Of(MachineTableData row, int level, ConfigCommonTable config) => new(
        config.GetData(ConfigTypeID.MACHINE_SALARY_BOOST_VALUE) * level + row.BaseSalary,
        config.GetData(ConfigTypeID.MACHINE_AGE_BOOST_VALUE) * level + row.BaseAge,
        config.GetData(ConfigTypeID.MACHINE_INT_BOOST_VALUE) * level + row.BaseInt,
        config.GetData(ConfigTypeID.MACHINE_STAMINA_BOOST_VALUE) * level + row.BaseStamina);

    public string SalaryText => "$ " + Text(Salary);

    public string AgeText => Text(Age);

    public string IntText => Text(Int);

    public string StaminaText => Text(Stamina);

    // The factors are decimal fractions: rounding away the binary noise keeps "10.03" from reading "10.030000000000001".
    private static string Text(double value) => Math.Round(value, 6).ToString(CultureInfo.InvariantCulture);
}
