using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// One row of the shop list: one child cell per kind of item, of which only the one of the row's item shows. A
/// bound row asks the game mode to fill that cell; the other cells keep the item they were last given.
/// </summary>
public sealed class ShopBuyComponent : ListCell
{
    public enum ComponentIndex : short
    {
        Invalid = -1,
        Machine = 0,
        Package = 1,
        Diamond = 2,
        Etc = 3,
        Max = 4,
    }

    private readonly ShopBuyChildComponentBase?[] components = new ShopBuyChildComponentBase?[(int)ComponentIndex.Max];
    private WindowManager? owner;
    private IReadOnlyList<ShopWinScrollItemData>? items;
    private ComponentIndex currentType = ComponentIndex.Machine;

    public ComponentIndex CurrentType => currentType;

    /// <summary>Builds a row's cells on <paramref name="node"/>; the row sends through <paramref name="windowManager"/>.</summary>
    public static ShopBuyComponent Make(Node node, WindowManager? windowManager, IReadOnlyList<ShopWinScrollItemData> rows)
    {
        var row = node.AddComponent<ShopBuyComponent>();
        row.owner = windowManager;
        row.items = rows;
        for (var index = ComponentIndex.Machine; index < ComponentIndex.Max; index++)
        {
            var cell = ShopCellMakers.Make(index, node);
            row.components[(int)index] = cell;
            cell?.SetOwner(windowManager);
            cell?.MakeInvalid();
        }

        return row;
    }

    public ShopBuyChildComponentBase? GetComponent(ComponentIndex index) =>
        index < 0 || index >= ComponentIndex.Max ? null : components[(int)index];

    public override void Bind(int row)
    {
        if (items != null && row >= 0 && row < items.Count)
        {
            UpdateContent(items[row]);
        }
    }

    public void UpdateContent(ShopWinScrollItemData item)
    {
        if (owner == null)
        {
            return;
        }

        // An item of an unknown kind leaves the row on its previous kind, with every cell hidden.
        if (item.ShopType >= ShopWinIndex.Machine && item.ShopType <= ShopWinIndex.Etc)
        {
            currentType = (ComponentIndex)item.ShopType;
        }

        MakeAllInvalidComponent();
        if (item.ShopType > ShopWinIndex.Etc || item.ShopType < ShopWinIndex.Machine)
        {
            return;
        }

        var cell = components[(int)currentType];
        if (cell != null)
        {
            cell.SetItemData(item);
            owner.SendMsgToGameMode(new RefreshShopChildComponentMsg(cell));
        }
    }

    public void MakeAllInvalidComponent()
    {
        foreach (var cell in components)
        {
            cell?.MakeInvalid();
        }
    }
}
