using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tutorial.Normal;

/// <summary>
/// The first product: line 0 supplies again and runs at double speed until a product is on the belt; a second of
/// game time later the belt stops with the product under the hole and the finger, and the chat goes on.
/// </summary>
public sealed class Tutorial1_5 : TutorialStep
{
    /// <summary>Seconds of game time between the first product's drop and the stop.</summary>
    public const float TabDelay = 1f;

    private ProductBase? product;
    private bool doUpdate;

    // The wait is counted here on the frame's game time, so it runs on the main thread and ends with the step:
    // a step left early (a relaunch, the list ended) never stops the belt afterwards.
    private bool waiting;
    private float waitLeft;

    public Tutorial1_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null || Windows == null)
        {
            return;
        }

        CloseChat();
        started = true;
        doUpdate = true;
        waiting = false;
        gameModeMain.Execute(null, new ChangeProductMsg(0, 0), null);
    }

    public override void Update()
    {
        if (!started || gameModeMain == null)
        {
            return;
        }

        var line = Line0;
        if (line == null)
        {
            SetFinish(true);
            return;
        }

        if (product == null)
        {
            product = line.GetProduct(0);
            if (product != null)
            {
                waiting = true;
                waitLeft = TabDelay;
            }
        }

        if (doUpdate)
        {
            line.UpdateLogic(DeltaTime);
        }

        if (!waiting)
        {
            return;
        }

        waitLeft -= DeltaTime;
        if (waitLeft <= 0f)
        {
            waiting = false;
            Tab();
        }
    }

    private void Tab()
    {
        var line = Line0;
        if (line == null || product == null)
        {
            return;
        }

        doUpdate = false;
        line.StopBeltLine();
        StopLine0Supply();
        FocusAt(product.Node.Position, 1, Vector3.One);
        SetFinish(true);
        PlayNext(TutorialManager.TutorialType.Normal);
    }

    public override void Finish()
    {
        waiting = false;
        product = null;
    }
}
