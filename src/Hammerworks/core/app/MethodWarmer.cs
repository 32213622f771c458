using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Hammerworks.Core.App;

/// <summary>
/// Compiles code ahead of its first call, on the thread that runs the warmer: every method body of the types given, with the
/// interface and virtual ones (which <see cref="RuntimeHelpers.PrepareMethod(RuntimeMethodHandle)"/> alone leaves for
/// their first call), the class initialisers, and the generic instantiations that code calls (collections keyed by the
/// game's enums, generic helpers over its types), found by reading the method bodies and followed a few calls deep.
/// No ahead-of-time image holds those instantiations, so without this they are compiled on the main thread during the
/// game scene's first frame. Only compiles: nothing is called or initialised.
/// </summary>
internal sealed class MethodWarmer
{
    /// <summary>How many generic calls deep the instantiations are followed from the game's own code.</summary>
    public const int MaxDepth = 5;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly OpCode?[] OneByte = new OpCode?[256];
    private static readonly OpCode?[] TwoByte = new OpCode?[256];

    private static readonly Type? EnumComparer = typeof(EqualityComparer<>).Assembly.GetType("System.Collections.Generic.EnumEqualityComparer`1");

    private readonly HashSet<MethodBase> seen = new();
    private readonly HashSet<Type> instantiations = new();
    // Tokens read outside any generic context resolve to the same method every time.
    private readonly Dictionary<(Module, int), MethodBase?> resolved = new();

    static MethodWarmer()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode op)
                continue;
            ushort value = unchecked((ushort)op.Value);
            if (op.Size == 1)
                OneByte[value & 0xFF] = op;
            else if ((value >> 8) == 0xFE)
                TwoByte[value & 0xFF] = op;
        }
    }

    /// <summary>Methods compiled so far (each counted once).</summary>
    public int Compiled { get; private set; }

    /// <summary>Compiles a type's own methods, constructors and class initialiser, and the generic code they call.</summary>
    public void WarmType(Type type)
    {
        if (type.ContainsGenericParameters)
            return; // its instantiations are reached from the code that uses them
        foreach (var method in type.GetMethods(Declared))
            Warm(method, 0);
        foreach (var ctor in type.GetConstructors(Declared & ~BindingFlags.Static))
            Warm(ctor, 0);
        if (type.TypeInitializer is { } init)
            Warm(init, 0);
    }

    private void Warm(MethodBase method, int depth)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || !seen.Add(method))
            return;
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (IsResolutionFailure(e))
        {
            return;
        }

        if (il == null)
            return; // no body of its own (runtime-provided, external)
        if (Prepare(method))
            Compiled++;
        if (method.DeclaringType is { IsConstructedGenericType: true } generic)
            WarmInstantiation(generic, depth);
        if (depth < MaxDepth)
            Scan(method, il, depth);
    }

    /// <summary>
    /// The parts of a generic instantiation no call names: its class initialiser, and for each enum it is keyed by the
    /// equality comparer the collections reach only through an interface (the runtime's own enum comparer is looked up by
    /// name, and skipped where a runtime has none).
    /// </summary>
    private void WarmInstantiation(Type generic, int depth)
    {
        if (!instantiations.Add(generic))
            return;
        if (generic.TypeInitializer is { } init)
            Warm(init, depth);
        foreach (var arg in generic.GenericTypeArguments)
        {
            if (!arg.IsEnum || !instantiations.Add(arg))
                continue;
            WarmComparer(typeof(EqualityComparer<>), arg, depth);
            if (EnumComparer != null)
                WarmComparer(EnumComparer, arg, depth);
        }
    }

    private void WarmComparer(Type definition, Type key, int depth)
    {
        Type comparer;
        try
        {
            comparer = definition.MakeGenericType(key);
        }
        catch (Exception e) when (IsResolutionFailure(e))
        {
            return;
        }

        foreach (var method in comparer.GetMethods(Declared))
            Warm(method, depth + 1);
        foreach (var ctor in comparer.GetConstructors(Declared))
            Warm(ctor, depth + 1);
    }

    private static bool Prepare(MethodBase method)
    {
        try
        {
            // A virtual method is only compiled once its entry point has been asked for.
            if (method.IsVirtual)
                method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (IsResolutionFailure(e))
        {
            // Compiled at its first call instead, as without the warm-up.
            return false;
        }
    }

    /// <summary>Follows the generic instantiations the body calls, creates or takes the address of.</summary>
    private void Scan(MethodBase method, byte[] il, int depth)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        bool inGenericContext = typeArgs != null || methodArgs != null;
        int i = 0;
        while (i < il.Length)
        {
            byte code = il[i++];
            OpCode? op;
            if (code == 0xFE)
            {
                if (i >= il.Length)
                    return;
                op = TwoByte[il[i++]];
            }
            else
            {
                op = OneByte[code];
            }

            if (op is not { } opcode)
                return; // not IL this reader knows: stop rather than misread the rest
            int size = OperandSize(opcode.OperandType, il, i);
            if (size < 0 || i + size > il.Length)
                return;
            if (opcode.OperandType == OperandType.InlineMethod)
            {
                var callee = Resolve(module, BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(i, 4)), typeArgs, methodArgs, inGenericContext);
                if (callee != null)
                    Warm(callee, depth + 1);
            }

            i += size;
        }
    }

    private MethodBase? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, bool inGenericContext)
    {
        // A method definition of the same module is either swept with its type or a generic one reached through
        // an instantiation token; only member references and generic method instantiations can name new code.
        int table = (int)((uint)token >> 24);
        if (table != 0x0A && table != 0x2B)
            return null;
        if (!inGenericContext && resolved.TryGetValue((module, token), out var known))
            return known;
        MethodBase? found = null;
        try
        {
            var method = module.ResolveMethod(token, typeArgs, methodArgs);
            if (method != null && (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true }))
                found = method;
        }
        catch (Exception e) when (IsResolutionFailure(e))
        {
            // Left to its first call.
        }

        if (!inGenericContext)
            resolved[(module, token)] = found;
        return found;
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => SwitchSize(il, at),
        _ => 4,
    };

    private static int SwitchSize(byte[] il, int at)
    {
        if (at + 4 > il.Length)
            return -1;
        long count = BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(at, 4));
        long size = 4 + 4 * count;
        return count < 0 || at + size > il.Length ? -1 : (int)size;
    }

    // What reflection and the runtime throw for code that cannot be loaded or instantiated here (a missing optional
    // assembly, a constraint an instantiation does not meet, a body the runtime refuses).
    private static bool IsResolutionFailure(Exception e) =>
        e is ArgumentException or BadImageFormatException or InvalidProgramException or TypeLoadException
            or MissingMemberException or FileNotFoundException or FileLoadException or NotSupportedException
            or InvalidOperationException or MemberAccessException or System.Security.VerificationException;
}
