/*
 * Builds the transporter node: an animator, the Transporter logic, the truck drawing and three
 * cargo slots. The logic and the drawing share one animator, so the flag that switches between
 * Park and Drive also turns the wheels. The animator controller is built on first use and then
 * shared by all transporters.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Logistics;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The transporter template: a truck with three cargo bays.</summary>
public static class TransporterTemplate
{
    public const int CargoSlots = 3;
    public const float BaySpacing = 45f;
    public const float BayHeight = 26f;
    public const float ShipSpeedTime = 0.3f;

    private static AnimatorController? controller;

    private static AnimatorController Controller => controller ??= BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Transporter");
        c.AddBool(Transporter.AnimKeyTransporting);
        var park = c.AddState("Park", 1f, loop: true);
        var drive = c.AddState("Drive", 0.5f, loop: true);
        c.DefaultState = park;
        // The two transitions cover both values of the flag, so the animator follows it from
        // either state.
        c.AddAnyStateTransition(drive).When(Transporter.AnimKeyTransporting, AnimatorConditionMode.If);
        c.AddAnyStateTransition(park).When(Transporter.AnimKeyTransporting, AnimatorConditionMode.IfNot);
        return c;
    }

    public static Node Build(GameEngine engine)
    {
        var node = new Node("Vehicle", engine);
        var animator = node.AddComponent(new Animator(Controller));
        var transporter = node.AddComponent<Transporter>();
        transporter.myAnimator = animator;
        transporter.shipSpeedTime = ShipSpeedTime;
        var art = node.AddComponent<TransporterDrawable>();
        art.Animator = animator;
        art.SortingOrder = FactoryTemplates.OrderTransporter;
        // Bays stand at x -45, 0 and 45 and enter productPos from left to right. The offset i - 1
        // centres them for three slots; another CargoSlots value needs another offset.
        for (int i = 0; i < CargoSlots; i++)
        {
            // A cargo product ends at its slot's local position under the slot, so each slot sits at the
            // origin of its own bay node.
            var bay = FactoryTemplates.Child(node, "Bay" + FactoryTemplates.I(i), new Vector3((i - 1) * BaySpacing, BayHeight, 0f));
            transporter.productPos.Add(FactoryTemplates.Child(bay, "Slot", Vector3.Zero));
        }

        return node;
    }
}
