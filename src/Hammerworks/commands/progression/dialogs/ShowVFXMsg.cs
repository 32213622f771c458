/*
 * Takes an effect by name from the mode's resource allocator, attaches it to a node, places it and
 * turns it on. The two extra constructors only feed the primary one, the shorter passing a null
 * parent.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// Shows a pooled effect by its template name at a world position, under the given node or the effects root.
/// </summary>
public readonly record struct ShowVFXMsg(string VFXName, Node? Parent, Vector3 Position) : IMessageAction<GameModeMain>
{
    public ShowVFXMsg(string vfxName, Vector3 position)
        : this(vfxName, null, position)
    {
    }

    public ShowVFXMsg(string vfxName, Vector3 position, Node? parent)
        : this(vfxName, parent, position)
    {
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var allocator = controller?.GetResourceAllocator();
        if (allocator == null || string.IsNullOrEmpty(VFXName))
        {
            return false;
        }

        var effect = allocator.Get(VFXName);
        if (effect == null)
        {
            return false;
        }

        // With neither a given parent nor an effects root, the effect keeps the parent it already
        // has and is still shown.
        var parent = Parent ?? allocator.GetRoot(GameNodeIndex.Effects);
        if (parent != null)
        {
            effect.Node.SetParent(parent, true);
        }

        // Written after attaching, so this is the last position set before the effect turns on.
        effect.Node.Position = Position;
        effect.TurnOn();
        return true;
    }
}
