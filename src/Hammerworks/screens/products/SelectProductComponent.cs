/*
 * Draws one product group of the list and passes the player's clicks on. Bind fetches the row from
 * the window, and UpdateContent stores it in Data and sends a message carrying this cell to the
 * game mode; the cell itself does not look up progress. SetData receives the supply time, opening
 * level and reached step, and shows either the open side through MakeOpen or the locked side
 * through MakeUnLock. Data has to be set before SetData, which reads the group from it.
 * openedOrder remembers the last revealed step, and clicks on steps are checked against it.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Products;

/// <summary>
/// One product group in the product list: its name, the line's supply time for it and its six steps (the revealed
/// ones with their pictures, the others locked), with the button that makes it the line's product or the mark that
/// it already is. A group not yet open shows the factory level that opens it.
/// </summary>
public sealed class SelectProductComponent : ListCell, IProductChoiceCell
{
    /// <summary>
    /// Both unlock windows also build and check their slots by this count.
    /// </summary>
    public const int Steps = 6;
    public const string GroupNamePrefix = "Product_Group_Name_";
    public const string LockedTextID = "Product_Select_Locked";

    internal Node onNode = null!;
    internal Node offNode = null!;
    internal Node selectedNode = null!;
    internal KitButton unSelectedNode = null!;
    internal readonly List<UiImage> products = new();
    internal UiText languageNameTxt = null!;
    internal UiLabel timeTxt = null!;
    internal UiText lockedNoticeTxt = null!;
    internal ProductWin? window;
    /// <summary>
    /// Index of the last revealed step, or -1 while the group is locked.
    /// </summary>
    private int openedOrder = -1;

    public SelectProductComponentScrollItemData? Data { get; private set; }

    public bool IsOpen => onNode.ActiveSelf;

    public bool IsSelected => selectedNode.ActiveSelf;

    public bool ShowsSelectButton => unSelectedNode.Node.ActiveSelf;

    public string NameText => languageNameTxt.Text;

    public string TimeText => timeTxt.Text;

    public string LockedText => lockedNoticeTxt.Text;

    public string StepSprite(int step) => products[step].SpriteName;

    public override void Bind(int row) => UpdateContent(window?.RowAt(row));

    public void UpdateContent(SelectProductComponentScrollItemData? data)
    {
        var windows = window?.Owner;
        if (windows == null || data == null)
            return;
        // Stored before the message goes out, because SetData takes the group number from it.
        Data = data;
        windows.SendMsgToGameMode(new RefreshProductMsg(this, data));
    }

    public void SetData(ResourceAllocator resources, ProductTable table, float productTime, int openedLevel, int order, bool selected)
    {
        // A negative order means that no step is open yet; missing resources or a missing table
        // are shown as locked too.
        if (resources == null || table == null || products.Count < Steps || order < 0)
        {
            MakeUnLock(openedLevel);
            return;
        }

        MakeOpen(selected);
        if (Data == null)
            return;
        int group = Data.ProductGroupID;
        // The text ID is built from the number: group 3 gives Product_Group_Name_3.
        languageNameTxt.SetTextData(GroupNamePrefix + group.ToString(CultureInfo.InvariantCulture));
        openedOrder = order;
        for (int i = 0; i < products.Count; i++)
        {
            var row = ProductRows.Find(table, group, i);
            // With order 2, steps 0 to 2 get their own picture and steps 3 to 5 the locked one.
            if (row != null)
                products[i].SpriteName = i > order ? row.LockedIconName : row.SpriteName;
        }

        // One decimal, with a point in every language: 12.34 becomes 12.3s.
        timeTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:F1}s", productTime);
    }

    /// <summary>
    /// Despite its name this shows the locked side, with the factory level put into the notice.
    /// openedOrder goes back to -1, so no step, counting from 0, passes the test in OnClickProduct.
    /// </summary>
    public void MakeUnLock(int level)
    {
        onNode.SetActive(false);
        offNode.SetActive(true);
        openedOrder = -1;
        lockedNoticeTxt.SetTextData(LockedTextID, level.ToString(CultureInfo.InvariantCulture));
    }

    public void MakeOpen(bool selected)
    {
        onNode.SetActive(true);
        offNode.SetActive(false);
        // Button and mark fill the same place, so exactly one of them is shown.
        selectedNode.SetActive(selected);
        unSelectedNode.Node.SetActive(!selected);
    }

    public void OnClickSelect()
    {
        // Only asks for the change; the mark here moves when MakeOpen is next called.
        if (Data != null)
            window?.Owner?.SendMsgToGameMode(new ChangeProductMsg(Data.FactoryIndex, Data.ProductGroupID));
    }

    /// <summary>A revealed step opens its detail; a locked one does nothing.</summary>
    public void OnClickProduct(int order)
    {
        if (Data != null && order <= openedOrder)
            window?.Owner?.SendMsgToGameMode(new OpenProductDetailWinMsg(Data.ProductGroupID, order));
    }

    public static SelectProductComponent Build(Node node, ProductWin window)
    {
        var cell = node.AddComponent<SelectProductComponent>();
        cell.window = window;
        var card = Kit.Surface(node, "Card", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(0f, UiTheme.SpaceXS, 0f, UiTheme.SpaceXS), UiTheme.RadiusM);

        var on = Kit.Stack(card.Node, "On", UiTheme.SpaceS, UiTheme.SpaceM);
        cell.onNode = on.Node;
        var header = Kit.Box(on.Node, "Header", UiSlot.Height(UiTheme.Heading.LineHeight));
        cell.languageNameTxt = Kit.Label(header.Node, "Name", string.Empty, UiTheme.Heading.Left, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.ButtonSmall.X, 0f));
        cell.timeTxt = Kit.Text(header.Node, "Time", string.Empty, UiTheme.Caption.Right, UiSlot.Fill(UiTheme.ButtonSmall.X, 0f, UiTheme.SpaceS, 0f));
        var steps = Kit.Row(on.Node, "Steps", UiTheme.SpaceS, 0f, UiSlot.Height(UiTheme.ButtonIcon.Y), centred: false);
        for (int i = 0; i < Steps; i++)
        {
            // A copy for each pass: the lambda below would otherwise share i, which is 6 after the
            // loop, and every click would ask for step 6.
            int order = i;
            var slot = Kit.Surface(steps.Node, "Step" + i, KitShapeKind.Flat, UiTheme.Panel, UiSlot.Center(UiTheme.ButtonIcon), UiTheme.RadiusS);
            cell.products.Add(Kit.Icon(slot.Node, "Picture", string.Empty, UiTheme.ButtonIcon.X - UiTheme.SpaceS));
            var button = slot.Node.AddComponent<UiButton>();
            button.TargetGraphic = slot;
            button.Clicked += () => cell.OnClickProduct(order);
        }

        var choiceSize = new Vector2(UiTheme.ButtonSmall.X - UiTheme.SpaceL, UiTheme.ButtonIcon.Y);
        var choice = Kit.Box(steps.Node, "Choice", UiSlot.Center(choiceSize));
        cell.unSelectedNode = Kit.Button(choice.Node, "Select", ButtonRole.Primary, "Product_Select_Button", choiceSize);
        cell.unSelectedNode.Clicked += cell.OnClickSelect;
        var selected = Kit.Surface(choice.Node, "Selected", KitShapeKind.Flat, UiTheme.Positive, UiSlot.Fill(), UiTheme.RadiusM);
        selected.RaycastTarget = false;
        Kit.Label(selected.Node, "Caption", "Product_Selected", UiTheme.ButtonText with { Size = UiTheme.Body.Size }, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        cell.selectedNode = selected.Node;

        var off = Kit.Box(card.Node, "Off");
        cell.offNode = off.Node;
        Kit.Icon(off.Node, "Lock", ProductArt.LockedIcon, UiTheme.ButtonIcon.X, UiSlot.At(new Vector2(0f, 0.5f), UiTheme.ButtonIcon, new Vector2(UiTheme.SpaceL, 0f)));
        cell.lockedNoticeTxt = Kit.Label(off.Node, "Notice", string.Empty, UiTheme.Heading, UiSlot.Fill(UiTheme.ButtonIcon.X + UiTheme.SpaceXL, 0f, UiTheme.SpaceL, 0f));
        // A new cell starts locked until its first data arrives; this comes last because it needs
        // both side nodes and the notice text.
        cell.MakeUnLock(0);
        return cell;
    }
}
