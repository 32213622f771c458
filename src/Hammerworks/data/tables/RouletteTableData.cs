/*
 * Holds one roulette row as eight flat triples of goods type, amount and weight, told apart by the
 * number at the end of the name. RowReader fills only int, float, double and string properties, so
 * a list of prizes here would stay unfilled.
 */
namespace Hammerworks.Data.Tables;

/// <summary>A roulette of eight prizes (read by nothing in the game).</summary>
public sealed class RouletteTableData : ITableData
{
    public int RouletteID { get; set; }
    public int ConditionRebirthCount { get; set; }
    /// <summary>
    /// No column is marked optional, so a row with fewer than eight prizes must still carry every
    /// triple.
    /// </summary>
    public int GoodsType1 { get; set; }
    /// <summary>
    /// Fractions and amounts beyond the int range are accepted here, but not in the type and weight
    /// columns.
    /// </summary>
    public double GoodsAmount1 { get; set; }
    public int SelectionWeight1 { get; set; }
    public int GoodsType2 { get; set; }
    public double GoodsAmount2 { get; set; }
    public int SelectionWeight2 { get; set; }
    public int GoodsType3 { get; set; }
    public double GoodsAmount3 { get; set; }
    public int SelectionWeight3 { get; set; }
    public int GoodsType4 { get; set; }
    public double GoodsAmount4 { get; set; }
    public int SelectionWeight4 { get; set; }
    public int GoodsType5 { get; set; }
    public double GoodsAmount5 { get; set; }
    public int SelectionWeight5 { get; set; }
    public int GoodsType6 { get; set; }
    public double GoodsAmount6 { get; set; }
    public int SelectionWeight6 { get; set; }
    public int GoodsType7 { get; set; }
    public double GoodsAmount7 { get; set; }
    public int SelectionWeight7 { get; set; }
    public int GoodsType8 { get; set; }
    public double GoodsAmount8 { get; set; }
    public int SelectionWeight8 { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
