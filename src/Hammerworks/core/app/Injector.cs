using System.Reflection;

namespace Hammerworks.Core.App;

/// <summary>
/// Registry of shared services keyed by the type they were bound as, with a parent chain.
/// Used during initialisation only; nothing is looked up per frame.
/// </summary>
public sealed class Injector : IInjectable
{
    private readonly Injector? _parentInjector;
    private readonly Dictionary<Type, object> _objects;

    public Injector(Injector? parentInjector = null)
    {
        _objects = new Dictionary<Type, object>();
        _parentInjector = parentInjector;
        Bind(this);
    }

    /// <summary>
    /// Binds <paramref name="obj"/> under the static type <typeparamref name="T"/> named at the call site, not its run-time type,
    /// so a controller must be bound again under each interface its consumers declare. A later bind replaces the earlier one.
    /// Services mark themselves <see cref="IInjectable"/>; the table container is bound by its interface, which is not.
    /// </summary>
    public void Bind<T>(T obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        _objects[typeof(T)] = obj;
    }

    /// <summary>The object bound under exactly <paramref name="type"/> here or in the nearest parent that has one.</summary>
    public object Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (var injector = this; injector != null; injector = injector._parentInjector)
        {
            if (injector._objects.TryGetValue(type, out var found))
                return found;
        }

        throw new InjectorException("Could not get " + type.FullName + " from injector");
    }

    public T GetInstance<T>()
        where T : class => (T)Get(typeof(T));

    /// <summary>
    /// Fills every marked field of <paramref name="obj"/>: its own class's fields first in declaration order, then its bases'.
    /// An unbound field type throws at that field; the fields before it stay filled.
    /// </summary>
    public void Inject(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var fields = Reflector.Reflect(obj.GetType());
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            field.SetValue(obj, Get(field.FieldType));
        }
    }

    /// <summary>Injects every object bound in this injector (not its parents).</summary>
    public void PostBindings()
    {
        foreach (var bound in _objects.Values)
            Inject(bound);
    }

    public void DebugPrint(Action<string> writeLine)
    {
        ArgumentNullException.ThrowIfNull(writeLine);
        foreach (var type in _objects.Keys)
            writeLine(type.Name + " injected. ");
    }

    /// <summary>Per-type lists of marked fields, built once per type and kept for the process.</summary>
    public static class Reflector
    {
        private const BindingFlags DeclaredInstanceFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private static readonly Type _injectAttributeType = typeof(InjectAttribute);
        private static readonly Dictionary<Type, FieldInfo[]> cachedFieldInfos = new();
        private static readonly List<FieldInfo> _reusableList = new(1024);

        // The game injects on its main thread only; the lock keeps parallel test hosts from sharing the scratch list.
        private static readonly Lock Gate = new();
        private static readonly IComparer<FieldInfo> ByDeclarationOrder =
            Comparer<FieldInfo>.Create(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));

        public static FieldInfo[] Reflect(Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            lock (Gate)
                return ReflectLocked(type);
        }

        private static FieldInfo[] ReflectLocked(Type type)
        {
            if (cachedFieldInfos.TryGetValue(type, out var cached))
                return cached;

            try
            {
                // Walk the chain explicitly: reflection gives no order guarantee across a hierarchy,
                // and a base's private fields are invisible to the derived class, so they take no part.
                for (var current = type; current != null; current = current.BaseType)
                {
                    var start = _reusableList.Count;
                    foreach (var field in current.GetFields(DeclaredInstanceFields))
                    {
                        if (current != type && field.IsPrivate)
                            continue;
                        if (field.IsDefined(_injectAttributeType, inherit: false))
                            _reusableList.Add(field);
                    }

                    _reusableList.Sort(start, _reusableList.Count - start, ByDeclarationOrder);
                }

                var result = _reusableList.Count == 0 ? Array.Empty<FieldInfo>() : _reusableList.ToArray();
                cachedFieldInfos[type] = result;
                return result;
            }
            finally
            {
                _reusableList.Clear();
            }
        }
    }
}
