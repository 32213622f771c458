namespace Hammerworks.Data.Tables;

/// <summary>One level of the level box: grade chances, experience and price.</summary>
public sealed class LevelGachaBoxTableData : ITableData
{
    public int BoxLevel { get; set; }
    public float GeneralMachineChance { get; set; }
    public float AdvancedMachineChance { get; set; }
    public float SuperMachineChance { get; set; }
    public float LegendMachineChance { get; set; }
    public float SuperLegendMachineChance { get; set; }
    public float NewMachineSelectChance { get; set; }
    public int AcquiredExp { get; set; }
    public int NeededExp { get; set; }
    public int Cost { get; set; }
    public int AcquiredMaterialMin { get; set; }
    public int AcquiredMaterialMax { get; set; }
    public string ImageName { get; set; } = "";
    public string GachaAnimName { get; set; } = "";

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
