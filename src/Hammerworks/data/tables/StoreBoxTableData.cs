namespace Hammerworks.Data.Tables;

/// <summary>Grade chances and bonus experience of one kind of machine box.</summary>
public sealed class StoreBoxTableData : ITableData
{
    public int BoxID { get; set; }
    public int GachaType { get; set; }
    public int CostType { get; set; }
    public float GeneralMachineChance { get; set; }
    public float AdvancedMachineChance { get; set; }
    public float SuperMachineChance { get; set; }
    public float LegendMachineChance { get; set; }
    public float SuperLegendMachineChance { get; set; }
    public int AddExp { get; set; }
    public string ImageName { get; set; } = "";

    /// <summary>The five grade chances in grade order (not running sums), set at load.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<float> accumChances { get; } = new(5);

    /// <summary>The grade whose chance interval holds <paramref name="probability"/>; Max when none does.</summary>
    public MachineGrade GetGradeByRandom(double probability) => GradeDraw.Pick(probability, accumChances);

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
        accumChances.Clear();
        accumChances.Add(GeneralMachineChance);
        accumChances.Add(AdvancedMachineChance);
        accumChances.Add(SuperMachineChance);
        accumChances.Add(LegendMachineChance);
        accumChances.Add(SuperLegendMachineChance);
    }
}
