namespace Hammerworks.Data.Formulas;

/// <summary>What the stat refresher needs of a production line: its index and its normal supply.</summary>
public interface IStatSupplyLine
{
    /// <summary>The line index 0..3, the key of the line's supply boosts.</summary>
    int LineIndex { get; }

    /// <summary>Sets the line's normal supplier to a product group with its interval, amount and maximum.</summary>
    void SetNormalSupply(int productGroupID, float supplyTime, int supplyAmount, int maxSupplyNum, bool runImmediately);
}
