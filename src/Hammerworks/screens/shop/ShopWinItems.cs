using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// The shop list: displayed packages in shop order, diamond offers and etc goods by key, each section starting
/// where the rows really appended so far end. A missing table leaves its section, and its tab's jump, out.
/// </summary>
public sealed class ShopWinItems
{
    public readonly List<ShopWinScrollItemData> Items = new();

    /// <summary>Each present section's first list position, in the order the sections were added.</summary>
    public readonly List<(ShopWinIndex Section, int Position)> Sections = new();

    public void Build(ITableContainer? tables)
    {
        Items.Clear();
        Sections.Clear();
        if (tables?.GetTable(TableIndex.StorePackage) is StorePackageTable packages)
        {
            Sections.Add((ShopWinIndex.Package, Items.Count));
            for (int order = 0; order < packages.GetMax(); order++)
            {
                // Two packages at one place: the first displayed one is listed.
                var row = packages.GetDataOrder(order);
                if (row != null)
                {
                    Items.Add(new ShopWinScrollItemData(ShopWinIndex.Package, row.PackageID));
                }
            }
        }

        if (tables?.GetTable(TableIndex.StoreDiamond) is StoreDiamondTable diamonds)
        {
            Sections.Add((ShopWinIndex.Diamond, Items.Count));
            for (int key = 0; key < diamonds.GetMax(); key++)
            {
                if (diamonds.GetData(key) != null)
                {
                    Items.Add(new ShopWinScrollItemData(ShopWinIndex.Diamond, key));
                }
            }
        }

        if (tables?.GetTable(TableIndex.StoreEtc) is StoreEtcTable etc)
        {
            Sections.Add((ShopWinIndex.Etc, Items.Count));
            for (int key = 0; key < etc.GetMax(); key++)
            {
                if (etc.GetData(key) != null)
                {
                    Items.Add(new ShopWinScrollItemData(ShopWinIndex.Etc, key));
                }
            }
        }
    }

    /// <summary>The first list position of a section; false for a section left out.</summary>
    public bool TryGetPosition(ShopWinIndex section, out int position)
    {
        foreach (var entry in Sections)
        {
            if (entry.Section == section)
            {
                position = entry.Position;
                return true;
            }
        }

        position = 0;
        return false;
    }

    /// <summary>
    /// The section a scroll position shows: the last one starting at or before the position rounded to the
    /// nearest row (halves to the even row); the first section before any starts; Invalid with none.
    /// </summary>
    public ShopWinIndex SectionAt(float scrollerPosition)
    {
        if (Sections.Count == 0)
        {
            return ShopWinIndex.Invalid;
        }

        float rounded = MathF.Round(scrollerPosition, MidpointRounding.ToEven);
        var section = Sections[0].Section;
        foreach (var entry in Sections)
        {
            if (entry.Position <= rounded)
            {
                section = entry.Section;
            }
        }

        return section;
    }
}
