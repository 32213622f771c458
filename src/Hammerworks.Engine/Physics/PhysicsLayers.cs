namespace Hammerworks.Engine.Physics;

/// <summary>
/// Named physics layers, 0 to 31, and masks built from their names. Layer 0 is "Default"; the game
/// adds its own ("Product", "Machine", ...) once at start-up.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int DefaultLayer = 0;
    public const int AllLayers = -1;

    private static readonly string?[] names = CreateNames();

    private static string?[] CreateNames()
    {
        var n = new string?[Count];
        n[DefaultLayer] = "Default";
        return n;
    }

    /// <summary>Names a layer at an index (replacing a previous name there).</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31.");
        }
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (names)
        {
            for (int i = 0; i < Count; i++)
            {
                if (i != layer && names[i] == name)
                {
                    names[i] = null;
                }
            }
            names[layer] = name;
        }
    }

    /// <summary>The layer of that name, given the first free index when it is new.</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (names)
        {
            int existing = NameToLayer(name);
            if (existing >= 0)
            {
                return existing;
            }
            for (int i = 1; i < Count; i++)
            {
                if (names[i] is null)
                {
                    names[i] = name;
                    return i;
                }
            }
        }
        throw new InvalidOperationException("All 32 physics layers are named.");
    }

    /// <summary>The index of a named layer; -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;
}
