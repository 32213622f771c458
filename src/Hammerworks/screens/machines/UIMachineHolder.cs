using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Machines.Art;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The pooled machine image a card holds under its machine node: a new machine returns the old image to its
/// pool first; a missing template or image logs and leaves the card without one.
/// </summary>
public struct UIMachineHolder
{
    private readonly Node? node;
    private UIMachineImage? image;

    public UIMachineHolder(Node? node)
    {
        this.node = node;
        image = null;
        Name = string.Empty;
    }

    /// <summary>The template of the image held, empty when none.</summary>
    public string Name { get; private set; }

    public void Show(ResourceAllocator? allocator, string templateName)
    {
        if (allocator == null || string.IsNullOrEmpty(templateName) || node == null)
        {
            return;
        }

        if (image != null && Name == templateName && image.Node.ActiveSelf)
        {
            return;
        }

        Release();
        var pooled = allocator.Get(templateName);
        if (pooled == null)
        {
            Log.Error("machine image template not found: " + templateName);
            return;
        }

        if (pooled is not UIMachineImage machine)
        {
            Log.Error("machine image template has no machine image: " + templateName);
            allocator.Return(pooled);
            return;
        }

        machine.Node.SetParent(node, false);
        machine.Node.LocalPosition = Vector3.Zero;
        machine.Node.LocalRotation = 0f;
        machine.Node.LocalScale = Vector3.One;
        machine.TurnOn();
        image = machine;
        Name = templateName;
    }

    /// <summary>Returns a held image to its pool.</summary>
    public void Release()
    {
        if (image != null)
        {
            image.TurnOff(true);
        }

        image = null;
        Name = string.Empty;
    }
}
