/*
 * Turns changes of node activity, enabled flags and destruction into lifecycle callbacks, and runs
 * the per-frame passes. A behaviour enters the live list when it first wakes, and its Awoken,
 * Started and EnabledCalled flags keep callbacks paired and in order. Callbacks may wake or
 * destroy other behaviours during a pass, so destruction only leaves a null slot, and the list is
 * closed up once the outermost pass has ended.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Scene;

/// <summary>Drives the lifecycle callbacks of every behaviour of one engine.</summary>
public sealed class BehaviourRegistry
{
    // Awoken behaviours in wake order; destroyed entries become null and are compacted after a pass.
    private readonly List<Behaviour?> live = new(1024);
    private bool needsCompact;
    /// <summary>
    /// Counts nested passes; compacting inside one would shift entries under a loop that still
    /// holds an index.
    /// </summary>
    private int passDepth;

    /// <summary>
    /// Includes null slots not yet compacted.
    /// </summary>
    public int Count => live.Count;

    internal void OnBehaviourAdded(Behaviour b)
    {
        if (b.Node.ActiveInHierarchy)
            Wake(b);
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        // A behaviour that has not woken is skipped here, because Wake reads Enabled itself when
        // the time comes.
        if (!b.Awoken || !b.Node.ActiveInHierarchy)
            return;
        if (b.Enabled)
            CallEnable(b);
        else
            CallDisable(b);
    }

    /// <summary>
    /// The caller samples wasActive before its change, so a move between two active parents fires
    /// nothing.
    /// </summary>
    internal void OnActivationChanged(Node node, bool wasActive)
    {
        bool nowActive = node.ActiveInHierarchy;
        if (wasActive == nowActive)
            return;
        if (nowActive)
            WakeTree(node);
        else
            DisableTree(node);
    }

    /// <summary>
    /// Runs before IsDestroyed is set, so OnDisable and OnDestroy still see a live component.
    /// </summary>
    internal void OnBehaviourDestroyed(Behaviour b)
    {
        if (b.EnabledCalled)
            CallDisable(b);
        if (b.Awoken)
        {
            Guard(b, static x => x.CallOnDestroy());
            if (b.RegistryIndex >= 0 && b.RegistryIndex < live.Count && live[b.RegistryIndex] == b)
            {
                live[b.RegistryIndex] = null;
                needsCompact = true;
            }
            b.RegistryIndex = -1;
        }
        b.Engine.Invokes.Cancel(b, null);
    }

    private void WakeTree(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.IsDestroyed)
                Wake(b);
            if (!node.ActiveInHierarchy)
                return; // a callback turned the node off again
        }
        // Own components wake before the children, and index loops tolerate callbacks that add
        // more of either.
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
            WakeTree(kids[i]);
    }

    private void DisableTree(Node node)
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.EnabledCalled)
                CallDisable(b);
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            // A child that is itself switched off was already inactive, so its subtree has nothing
            // to disable.
            if (kids[i].ActiveSelf)
                DisableTree(kids[i]);
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the callback, so a nested wake from inside Awake cannot run it twice.
            b.Awoken = true;
            b.RegistryIndex = live.Count;
            live.Add(b);
            Guard(b, static x => x.CallAwake());
        }
        // Checked after Awake, which may have disabled or destroyed the behaviour or turned its
        // node off.
        if (b.Enabled && !b.IsDestroyed && b.Node.ActiveInHierarchy)
            CallEnable(b);
    }

    private static void CallEnable(Behaviour b)
    {
        if (b.EnabledCalled)
            return;
        b.EnabledCalled = true;
        Guard(b, static x => x.CallOnEnable());
    }

    private static void CallDisable(Behaviour b)
    {
        if (!b.EnabledCalled)
            return;
        b.EnabledCalled = false;
        Guard(b, static x => x.CallOnDisable());
    }

    /// <summary>Starts behaviours that have not started yet, then updates all that are enabled and active.</summary>
    internal void RunUpdate()
    {
        passDepth++;
        // Taken before any Start runs. With 5 entries, a behaviour woken by a Start lands at index
        // 5: the first loop, which rereads Count, starts it now, but its first Update waits for
        // the next frame.
        int count = live.Count;
        for (int i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b != null && !b.Started && b.IsActiveAndEnabled)
            {
                b.Started = true;
                Guard(b, static x => x.CallStart());
            }
        }
        for (int i = 0; i < count; i++)
        {
            var b = live[i];
            if (b != null && b.Started && b.IsActiveAndEnabled)
                Guard(b, static x => x.CallUpdate());
        }
        passDepth--;
        Compact();
    }

    internal void RunLateUpdate()
    {
        passDepth++;
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var b = live[i];
            if (b != null && b.Started && b.IsActiveAndEnabled)
                Guard(b, static x => x.CallLateUpdate());
        }
        passDepth--;
        Compact();
    }

    /// <summary>
    /// Reaches disabled and inactive behaviours too, provided they have woken.
    /// </summary>
    internal void Broadcast(Action<Behaviour> callback)
    {
        passDepth++;
        for (int i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b != null && !b.IsDestroyed)
                Guard(b, callback);
        }
        passDepth--;
        Compact();
    }

    private void Compact()
    {
        // A skipped request stays in needsCompact until the outermost pass calls here again.
        if (!needsCompact || passDepth > 0)
            return;
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            var b = live[r];
            if (b == null)
                continue;
            // Indexes must follow the move, since destruction clears the slot by index: [A, null,
            // C] becomes [A, C], with C going from 2 to 1.
            b.RegistryIndex = w;
            live[w++] = b;
        }
        live.RemoveRange(w, live.Count - w);
        needsCompact = false;
    }

    // A throwing behaviour must not stop the others or the frame; the fault is logged.
    private static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, b.GetType().Name);
        }
    }
}
