namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The piggy bank as its open command fills it: the page to show.</summary>
public interface IPiggyBankWindow
{
    void SetData(PiggyBankType openType);
}
