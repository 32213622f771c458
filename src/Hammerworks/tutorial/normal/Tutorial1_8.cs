using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tutorial.Normal;

/// <summary>
/// Hammering the first product: a bubble over it shows its hit points while the player taps it; the step is left
/// when the product reaches its next step.
/// </summary>
public sealed class Tutorial1_8 : TutorialStep
{
    public const string BubbleTextID = "Tutorial_Bubble_Message_1";

    private ProductBase? product;
    private bool doUpdate;
    private int productHP;

    public Tutorial1_8(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        var first = Line0?.GetProduct(0);
        if (gameModeMain == null || Windows == null || first == null)
        {
            return;
        }

        product = first;
        productHP = (int)first.HP;
        CloseChat();
        ShowBubble();
        started = true;
        doUpdate = true;
    }

    public override void Update()
    {
        if (!started)
        {
            return;
        }

        var line = Line0;
        if (gameModeMain == null || line == null || product == null)
        {
            SetFinish(true);
            return;
        }

        if (productHP <= 0)
        {
            Finish();
            return;
        }

        int hp = (int)product.HP;
        if (hp != productHP)
        {
            productHP = hp;
            ShowBubble();
        }

        if (doUpdate)
        {
            line.UpdateLogic(DeltaTime);
        }
    }

    private void ShowBubble()
    {
        if (product == null)
        {
            return;
        }

        Windows?.Execute(null, new OpenBubbleTooltipWinMsg(BubbleTextID, productHP.ToString(CultureInfo.InvariantCulture), product.Node.Position), null);
    }

    /// <summary>The bubble and the finger go; the mask and its hole stay through the chats that follow.</summary>
    public override void Finish()
    {
        CloseWindow(WindowID.BubbleTooltipWin);
        HideFocus(false, true);
        product = null;
    }
}
