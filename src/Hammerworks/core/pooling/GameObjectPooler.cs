/*
 * Makes scene objects from named templates and stacks them for reuse. Init copies the template
 * addresses from the asset store and Add refuses any other key, so Init must run after the
 * templates are registered and before the first object is wanted. The inherited Get calls Add for
 * one more object when a stack is empty.
 */
using System.Text;
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Pooling;

/// <summary>The pool of scene objects, keyed by template address.</summary>
public sealed class GameObjectPooler : ObectPooler<string>
{
    private readonly StringBuilder strBuffer = new(256);
    private readonly HashSet<string> resourceNames = new(StringComparer.Ordinal);
    private readonly GameEngine engine;

    public GameObjectPooler(GameEngine? engine = null)
    {
        this.engine = engine ?? GameEngine.Current
            ?? throw new InvalidOperationException("No engine exists to load templates from.");
    }

    /// <summary>Learns every template address the asset store knows.</summary>
    public void Init()
    {
        Log.Info("Init-Pooler : ");
        foreach (var address in engine.Assets.TemplateAddresses)
        {
            resourceNames.Add(address);
        }
    }

    public override bool Add(string key, int objectCount)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        strBuffer.Clear();
        strBuffer.Append(key);

        // The key has a stack from here on, even when making objects fails below.
        var stack = pooledObjects.GetOrAdd(key, static _ => new Stack<IPooledObject<string>>());
        // The base Return relies on a count of zero to create the stack and ignores the false
        // result.
        if (objectCount <= 0)
        {
            return false;
        }

        for (int i = 0; i < objectCount; i++)
        {
            if (!resourceNames.Contains(key))
            {
                Log.Info("NO RESOURCE: " + key);
                // After this Get finds the stack still empty and gives its caller null.
                return false;
            }

            var node = engine.Assets.Instantiate(strBuffer.ToString());
            if (node == null)
            {
                // The asset store has already logged the invalid address.
                continue;
            }

            var pooled = node.GetComponent<PooledGameObject>();
            if (pooled == null)
            {
                Log.Info("no pooled game object");
                return false;
            }

            // The base Init sets owner and key and turns the object off without returning it; a
            // return there would put it on the stack twice.
            pooled.Init(this, key, key);
            stack.Push(pooled);
        }

        // True means that no pass gave up; with skipped instances the stack can hold fewer objects
        // than asked for.
        return true;
    }

    public void DebugPrint()
    {
        Log.Info("Start Debug Print GameObject Pooler");
        foreach (var pair in pooledObjects)
        {
            Log.Info("Key = " + pair.Key + " : " + pair.Value.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Log.Info("Finish Debug Print GameObject Pooler");
    }
}
