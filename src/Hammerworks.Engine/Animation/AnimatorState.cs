namespace Hammerworks.Engine.Animation;

/// <summary>A state of a controller: one clip with its length, looping, speed, events, transitions and behaviours.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimationEventKey> events = new();
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<Func<StateMachineBehaviour>> behaviourFactories = new();

    internal AnimatorState(AnimatorController controller, int index, string name, float length, bool loop)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        FullName = AnimatorController.LayerPrefix + name;
        Length = length;
        Loop = loop;
        AnimationName = name;
    }

    public int Index { get; }
    public string Name { get; }
    /// <summary>The name with its layer, as in "Base Layer.Gacha".</summary>
    public string FullName { get; }
    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; set; } = 1f;
    /// <summary>Index of a float parameter that multiplies the speed; -1 for none.</summary>
    public int SpeedParameterIndex { get; private set; } = -1;
    /// <summary>The animation a drawer poses by; the state's name unless set.</summary>
    public string AnimationName { get; set; }
    public IReadOnlyList<AnimationEventKey> Events => events;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => behaviourFactories;

    public AnimatorState WithSpeedParameter(string parameter)
    {
        int index = controller.GetParameterIndex(parameter);
        if (index < 0 || controller.Parameters[index].Type != AnimatorParameterType.Float)
        {
            throw new ArgumentException($"Animator controller '{controller.Name}' has no float parameter '{parameter}'.", nameof(parameter));
        }
        SpeedParameterIndex = index;
        return this;
    }

    public AnimatorState WithAnimation(string animationName)
    {
        AnimationName = animationName;
        return this;
    }

    /// <summary>Adds an event; events of one state fire in time order, those at equal times in the order added.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name)
    {
        int at = events.Count;
        while (at > 0 && events[at - 1].NormalizedTime > normalizedTime)
        {
            at--;
        }
        events.Insert(at, new AnimationEventKey(normalizedTime, name));
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(controller, destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>Each animator that plays this controller gets its own instance of the behaviour.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        behaviourFactories.Add(static () => new T());
        return this;
    }

    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        behaviourFactories.Add(factory);
        return this;
    }
}
