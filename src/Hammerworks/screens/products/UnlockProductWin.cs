/*
 * Announces a newly opened product group: SetData writes the group's name into the notice and
 * fills the slots that Build made. Only step 0 is shown with name, price, arrow and highlight; the
 * later ones get the locked picture. The window needs its owner before SetData, because both
 * tables are looked up through it.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Products;

/// <summary>A product group just opened: its first step with name and price, the later steps still locked.</summary>
public sealed class UnlockProductWin : WindowBase, IUnlockProductWindow
{
    public const string TitleTextID = "Unlock_Product_Win_Title";
    public const string NoticeTextID = "Unlock_Product_Win_Notice";

    internal readonly List<ProductSlotComponent> slots = new();
    internal UiText languageNoticeTxt = null!;

    public IReadOnlyList<ProductSlotComponent> Slots => slots;

    public string NoticeText => languageNoticeTxt.Text;

    public void SetData(int productGroupID)
    {
        var products = WindowCommandContext.Table<ProductTable>(owner, TableIndex.Product);
        var groups = WindowCommandContext.Table<ProductGroupTable>(owner, TableIndex.ProductGroup);
        // Both tables are needed, one for the steps and one for the group's name; if either is
        // missing, the window keeps its earlier content.
        if (slots.Count < SelectProductComponent.Steps || owner == null || products == null || groups == null)
            return;
        for (int i = 0; i < SelectProductComponent.Steps; i++)
        {
            var row = ProductRows.Find(products, productGroupID, i);
            if (row == null)
            {
                // A group with fewer than six steps leaves blank slots here.
                slots[i].MakeInvalid();
                continue;
            }

            // The first step's arrow leads to the locked second one; no later slot gets an arrow.
            if (i == 0)
                slots[i].SetData(row.TextID, ProductSteps.Price(row.MoneyReward), row.SpriteName, true);
            else
                slots[i].SetData(string.Empty, string.Empty, row.LockedIconName, false);
            slots[i].SetFlare(i == 0);
        }

        // Two lookups: the group's number gives a text ID, and the text found for that ID is then
        // put into the notice.
        languageNoticeTxt.SetTextData(NoticeTextID, LanguageTable.Holder.GetData(groups.GetStringID(productGroupID)));
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<UnlockProductWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, true, UiTheme.PopupLarge with { Y = UiTheme.PopupLarge.Y - UiTheme.FooterHeight - UiTheme.SpaceXL });
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.languageNoticeTxt = Kit.Label(frame.Body.Node, "Notice", string.Empty, UiTheme.Heading, lines: 2);
        var steps = Kit.Stack(frame.Body.Node, "Steps", UiTheme.SpaceL, 0f, UiSlot.Fill());
        for (int i = 0; i < SelectProductComponent.Steps; i++)
            win.slots.Add(ProductSlotComponent.Build(steps.Node, "Step" + i));
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
