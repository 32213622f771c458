/*
 * Fills six fixed slots with the progress of one product group. Build makes the slots once;
 * SetData then rewrites them from the product table and sets the highlight, and has to run after
 * the window has its owner, since the table is reached through it. Both the close button and OK
 * send the same close message.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Products;

/// <summary>
/// A product step reached for the first time: the group's steps up to it with names and prices, the next one as a
/// question, the rest locked, and the highlight on the step just reached.
/// </summary>
public sealed class UnlockProductOrderWin : WindowBase, IUnlockProductOrderWindow
{
    public const string TitleTextID = "Unlock_Product_Order_Win_Title";
    public const string UnknownTextID = "QuestionMarks_Unknown";

    internal readonly List<ProductSlotComponent> slots = new();

    public IReadOnlyList<ProductSlotComponent> Slots => slots;

    /// <summary>The step the highlight stands on.</summary>
    public int FlareStep { get; private set; } = -1;

    public void SetData(int productGroupID, int groupOrder)
    {
        var products = WindowCommandContext.Table<ProductTable>(owner, TableIndex.Product);
        // Without owner, table or all slots nothing changes, and FlareStep keeps its earlier
        // value.
        if (slots.Count < SelectProductComponent.Steps || owner == null || products == null)
            return;
        // Highest reached step shown so far; steps without a table row do not move it.
        int last = 0;
        for (int i = 0; i < SelectProductComponent.Steps; i++)
        {
            var row = ProductRows.Find(products, productGroupID, i);
            if (row == null)
            {
                slots[i].MakeInvalid();
                continue;
            }

            if (i <= groupOrder)
            {
                // Every reached step points to the next, except the sixth, which has none after
                // it.
                slots[i].SetData(row.TextID, ProductSteps.Price(row.MoneyReward), row.SpriteName, i != SelectProductComponent.Steps - 1);
                last = i;
            }
            else
            {
                // With groupOrder 2, last is 2 here: step 3 shows the question text, steps 4 and 5
                // only the locked picture.
                slots[i].SetData(i == last + 1 ? UnknownTextID : string.Empty, string.Empty, row.LockedIconName, false);
            }
        }

        FlareStep = last;
        // Set on all slots, so a highlight from an earlier call goes out.
        for (int i = 0; i < slots.Count; i++)
            slots[i].SetFlare(i == last);
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<UnlockProductOrderWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, true, UiTheme.PopupLarge with { Y = UiTheme.PopupLarge.Y - UiTheme.FooterHeight - UiTheme.SpaceXL });
        frame.CloseButton!.Clicked += win.OnClickClose;
        var steps = Kit.Stack(frame.Body.Node, "Steps", UiTheme.SpaceL, 0f, UiSlot.Fill());
        for (int i = 0; i < SelectProductComponent.Steps; i++)
            win.slots.Add(ProductSlotComponent.Build(steps.Node, "Step" + i));
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
