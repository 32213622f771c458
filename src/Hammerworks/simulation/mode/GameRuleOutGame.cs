/*
 * Turns single-touch input on the world map into site clicks. UpdateLogic replaces the base tap
 * handling and passes each pointer phase to Press, Drag or Release, which share the press point
 * and the selected site. Press remembers the site, a sideways move drops it, and Release raises
 * SiteClicked only if the same site is still selected and under the finger. Enabling and disabling
 * the rule show and hide the map node and clear the selection.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The world map: a site opens when it is pressed and released without the finger moving sideways by more than
/// 10 units while held (7 at release); a horizontal drag scrolls the map instead. Taps do not hammer here.
/// </summary>
public class GameRuleOutGame : GameRuleBase, IMessagePort<GameModeMain>
{
    public const float DragCancelDistance = 10f;
    public const float ReleaseCancelDistance = 7f;
    public const string SiteLayer = "WorldSlot";

    protected IMessageController<GameModeMain>? modeMsgController;
    protected Node? selected;
    protected Node? winFactory;
    protected Vector3 pressed;

    public GameRuleOutGame(Injector? injector, Camera? camera, GameRuleID id)
        : base(injector, camera)
    {
        if (injector == null)
        {
            return;
        }

        // The lookup may yield null; SetMessageController can supply the controller later, and the
        // enable and disable steps skip the map node without it.
        modeMsgController = InjectorLookup.TryGet<IMessageController<GameModeMain>>(injector);
        injector.Bind(this);
        ruleID = id;
    }

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    /// <summary>A site was tapped (what the site's own click sends on to the game mode).</summary>
    public event Action<Node>? SiteClicked;

    public Node? Selected => selected;

    public override void UpdateLogic(float deltaTime)
    {
        var engine = Engine;
        if (engine == null || engine.Input.IsPointerOverUi || engine.Input.TouchCount != 1)
        {
            return;
        }

        var point = PointerWorldPoint();
        // One phase is handled per update, and a release comes first, so it is judged against the
        // press point already stored.
        if (engine.Input.PointerUp)
        {
            Release(point);
            return;
        }

        if (engine.Input.PointerDown)
        {
            Press(point);
            return;
        }

        if (engine.Input.PointerHeld)
        {
            Drag(point);
        }
    }

    private Node? SiteAt(Vector3 point, out bool hitOther)
    {
        hitOther = false;
        var engine = Engine;
        if (engine == null)
        {
            return null;
        }

        var hit = PhysicsWorld2D.For(engine).Raycast(new Vector2(point.X, point.Y), Vector2.Zero, 100f, PhysicsLayers.GetMask(SiteLayer));
        if (!hit || hit.Collider == null)
        {
            return null;
        }

        return hit.Collider.Node;
    }

    public void Press(Vector3 point)
    {
        // Stored even when no site is hit, because Drag and Release measure from it.
        pressed = point;
        var site = SiteAt(point, out _);
        if (site != null && selected == null)
        {
            selected = site;
        }
    }

    public void Drag(Vector3 point)
    {
        // Only X counts, so vertical movement never cancels. From a press at 100, 110 keeps the
        // site and 111 drops it; moving back does not restore it, since only Press selects.
        if (MathF.Abs(point.X - pressed.X) > DragCancelDistance)
        {
            selected = null;
        }
    }

    public void Release(Vector3 point)
    {
        // Stricter than the drag limit: pressed at 100 and released at 108, the site survives Drag
        // but is dropped here.
        if (MathF.Abs(point.X - pressed.X) > ReleaseCancelDistance)
        {
            selected = null;
            return;
        }

        var site = SiteAt(point, out _);
        if (site != null && ReferenceEquals(site, selected))
        {
            SiteClicked?.Invoke(site);
        }

        // Cleared after the event, so a handler can still read Selected.
        selected = null;
    }

    public override void OnEnableRule()
    {
        (modeMsgController as GameModeMain)?.SetNodeOnOff(GameNodeIndex.OutGame, true);
        selected = null;
    }

    public override void OnDisableRule()
    {
        if (modeMsgController is GameModeMain mode)
        {
            mode.SetNodeOnOff(GameNodeIndex.OutGame, false);
            mode.GetUserInfo()?.SetIntData(IntUserInfoIndex.VisitWorldFirstPerSellOff, 1);
        }

        // A press left unfinished must not carry over to the next visit.
        selected = null;
        winFactory = null;
    }
}
