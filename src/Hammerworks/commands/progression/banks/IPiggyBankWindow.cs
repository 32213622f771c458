namespace Hammerworks.Commands.Progression.Banks;

/// <summary>The piggy bank as its open command fills it: the page to show.</summary>
public interface IPiggyBankWindow
{
    void SetData(PiggyBankType openType);
}
