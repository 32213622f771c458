using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

// The tap: a press hammers every product within the tap radius, a release over a line's tap area with no product
// under it hammers the line's product nearest to the tap.
public abstract partial class GameRuleBase
{
    public const string AutoClickTag = "AutoClickCollider";

    protected GameEngine? Engine => mainCamera?.Engine ?? GameEngine.Current;

    /// <summary>Taps in progress are read from the engine's input; a press on a UI element does nothing in the world.</summary>
    protected void UpdateTapInput()
    {
        var engine = Engine;
        if (engine == null || engine.Input.IsPointerOverUi)
        {
            return;
        }

        if (engine.Input.PointerDown)
        {
            OnHammer();
        }

        if (engine.Input.PointerUp)
        {
            OnAutoClick();
        }
    }

    /// <summary>The pointer's world point, z = 0.</summary>
    protected Vector3 PointerWorldPoint()
    {
        var engine = Engine;
        if (engine == null)
        {
            return Vector3.Zero;
        }

        var point = mainCamera != null ? mainCamera.ScreenToWorldPoint(engine.Input.PointerPosition) : new Vector3(engine.Input.PointerPosition, 0f);
        return new Vector3(point.X, point.Y, 0f);
    }

    public virtual void OnHammer() => HammerAt(PointerWorldPoint());

    /// <summary>Every product overlapping the tap circle takes the tap, each collider of a product as one hit.</summary>
    public void HammerAt(Vector3 point)
    {
        mousePosition = point;
        var engine = Engine;
        if (engine == null || userClicker.OnClick(PhysicsWorld2D.For(engine), point, TapRadius) == 0)
        {
            return;
        }

        var hits = userClicker.GetHitted();
        int found = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i];
            if (collider == null || collider.Node.Parent == null)
            {
                continue;
            }

            var product = collider.FindInParents<ProductBase>();
            if (product != null)
            {
                OnHammerDamage(product, mousePosition, found);
                found++;
            }
        }
    }

    public virtual void OnAutoClick() => AutoClickAt(PointerWorldPoint());

    public void AutoClickAt(Vector3 point)
    {
        mousePosition = point;
        var engine = Engine;
        if (engine == null || userClicker.OnClick(PhysicsWorld2D.For(engine), point, TapRadius) == 0)
        {
            return;
        }

        AutoFindClicker? candidate = null;
        bool productHit = false;
        var hits = userClicker.GetHitted();
        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i];
            if (collider == null)
            {
                continue;
            }

            if (collider.Node.Tag == AutoClickTag)
            {
                candidate = collider.FindInParents<AutoFindClicker>() ?? candidate;
            }

            if (collider.Node.Parent != null && collider.FindInParents<ProductBase>() != null)
            {
                productHit = true;
            }
        }

        if (!productHit)
        {
            candidate?.DoClick(mousePosition);
        }
    }

    public virtual void OnHammerDamage(ProductBase? product, Vector3 position, int index)
    {
    }
}
