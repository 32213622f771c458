namespace Hammerworks.Engine.Animation;

/// <summary>
/// The shared definition of a state machine: parameters, states, transitions. Built once in code by a
/// template builder and played by any number of animators.
/// </summary>
public sealed class AnimatorController
{
    public const string LayerPrefix = "Base Layer.";

    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions tried from every state, before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;
    /// <summary>The state an animator enters when it starts or is rebound; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>The longest cycle of all states, in seconds (0 without states).</summary>
    public float LongestClipLength
    {
        get
        {
            float longest = 0f;
            foreach (AnimatorState s in states)
            {
                longest = MathF.Max(longest, s.Length);
            }
            return longest;
        }
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(new AnimatorParameter(name, type, type == AnimatorParameterType.Int ? MathF.Round(defaultValue) : defaultValue));
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorState AddState(string name, float length, bool loop)
    {
        if (stateIndex.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller '{Name}' already has a state '{name}'.", nameof(name));
        }
        var state = new AnimatorState(this, states.Count, name, MathF.Max(0f, length), loop);
        stateIndex.Add(name, states.Count);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(this, destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public int GetParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Finds a state by its name, with or without the "Base Layer." prefix; null when absent.</summary>
    public AnimatorState? FindState(string name)
    {
        if (stateIndex.TryGetValue(name, out int i))
        {
            return states[i];
        }
        // Looked up through a span so that playing a state by its full name allocates nothing.
        if (name.StartsWith(LayerPrefix, StringComparison.Ordinal)
            && stateIndex.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name.AsSpan(LayerPrefix.Length), out i))
        {
            return states[i];
        }
        return null;
    }
}
