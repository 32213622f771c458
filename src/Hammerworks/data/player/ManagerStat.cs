namespace Hammerworks.Data.Player;

/// <summary>
/// One owned manager. The save writes the six read-only properties and reads them back through
/// the public constructor, whose parameter names match the property names ignoring case.
/// </summary>
public class ManagerStat
{
    private long guid;
    private int id;
    private string? shapeName;
    private int fixSpeed;
    private int moveSpeed;
    private int stamina;

    protected ManagerStat()
    {
        guid = -1;
    }

    public ManagerStat(long guid, int id, string? shapeName, int fixSpeed, int moveSpeed, int stamina)
    {
        this.guid = guid;
        this.id = id;
        this.shapeName = shapeName;
        this.fixSpeed = fixSpeed;
        this.moveSpeed = moveSpeed;
        this.stamina = stamina;
    }

    /// <summary>Unique id: the UTC ticks at which the manager was drawn; negative for no manager.</summary>
    public long GUID => guid;

    public int ID => id;

    public string? ShapeName => shapeName;

    public int FixSpeed => fixSpeed;

    public int MoveSpeed => moveSpeed;

    public int Stamina => stamina;

    public int GetTotalStat() => fixSpeed + moveSpeed + stamina;

    public bool IsValid() => guid >= 0;

    /// <summary>Stores a drawn manager; the text id is part of the draw's result but not of the record.</summary>
    public bool SetData(long guid, string? textID, int id, string? shapeName, int fixSpeed, int moveSpeed, int stamina)
    {
        _ = textID;
        if (guid < 0)
        {
            return false;
        }

        this.guid = guid;
        this.id = id;
        this.shapeName = shapeName;
        this.fixSpeed = fixSpeed;
        this.moveSpeed = moveSpeed;
        this.stamina = stamina;
        return true;
    }

    public void DebugPrint() => PlayerLog.Info(string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        "GUID={0}, ID={1}, Shape={2}, Fix={3}, Move={4}, Stam={5}",
        guid, id, shapeName, fixSpeed, moveSpeed, stamina));
}
