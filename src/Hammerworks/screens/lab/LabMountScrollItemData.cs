namespace Hammerworks.Screens.Lab;

/// <summary>One row of the laboratory list: four item ids, -1 for an empty place.</summary>
public sealed class LabMountScrollItemData
{
    public LabMountScrollItemData() => Clear();

    public int[] Items { get; } = new int[LabGrid.Columns];

    public void Clear() => Array.Fill(Items, -1);

    /// <summary>Copies four ids; an id above the table's largest becomes an empty place. Other lengths are ignored.</summary>
    public void SetData(int[]? ids, int maxTableID)
    {
        if (ids == null || ids.Length != Items.Length)
            return;
        for (int i = 0; i < ids.Length; i++)
            Items[i] = ids[i] > maxTableID ? -1 : ids[i];
    }
}
