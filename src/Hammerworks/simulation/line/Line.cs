using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// The belt: its surface effector carries products along, and its slot nodes mark the machine slots and, at
/// slot k, where the shipper stands while k machine slots are open.
/// </summary>
public class Line : PooledGameObject, IMessagePort<ProductionLine>
{
    public List<Node> slots = new();
    public List<Animator> animators = new();
    public SurfaceEffector2D? railEffector;
    public Drawable? myRenderer;
    protected IMessageController<ProductionLine>? modeMsgController;

    public virtual void SetMessageController(IMessageController<ProductionLine> messageCenter) => modeMsgController = messageCenter;

    public Node? GetSlot(int index) => index >= 0 && index < slots.Count ? slots[index] : null;

    public bool IsRunning => railEffector == null || railEffector.Enabled;

    public void Stop()
    {
        if (railEffector == null)
        {
            return;
        }

        foreach (var animator in animators)
        {
            if (animator != null && !animator.IsDestroyed)
            {
                animator.Speed = 0f;
            }
        }

        railEffector.Enabled = false;
    }

    public void Play()
    {
        if (railEffector == null)
        {
            return;
        }

        foreach (var animator in animators)
        {
            if (animator != null && !animator.IsDestroyed)
            {
                animator.Speed = 1f;
            }
        }

        railEffector.Enabled = true;
    }
}
