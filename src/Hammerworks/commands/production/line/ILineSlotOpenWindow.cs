namespace Hammerworks.Commands.Production.Line;

/// <summary>The slot-opening popup: which slot of which line, and its price.</summary>
public interface ILineSlotOpenWindow
{
    void SetData(int line, int slot, double cost);
}
