using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: parameters, the current state and its clock, transitions,
/// events and state behaviours. Procedural drawers read <see cref="CurrentAnimationName"/>,
/// <see cref="SkinName"/> and <see cref="NormalizedTime"/> to pose their art.
/// </summary>
/// <remarks>
/// One step (<see cref="Advance"/>) runs in this order: the clocks move; the events the playing state passed
/// fire (during a transition only the destination's); a finished transition completes (source exits);
/// when no transition runs, the first transition whose conditions hold starts, so a parameter set by an event
/// takes effect in the same step; last the behaviours' updates run.
/// On a node it is advanced by the engine's <see cref="AnimationSystem"/> while active, its events go to the
/// components of its node that receive them, and it starts over from its default state (parameters at their
/// defaults) each time it is switched on, unless <see cref="KeepStateOnDisable"/> is set.
/// </remarks>
public sealed class Animator : Behaviour
{
    // A freshly entered state counts events from just before 0, so an event at 0 fires on its first step.
    private const float FreshStart = -1e-6f;
    private const int MaxCyclesPerStep = 16;

    private AnimatorController? controller;
    private float[] values = Array.Empty<float>();
    private StateMachineBehaviour[][] behaviours = Array.Empty<StateMachineBehaviour[]>();
    private readonly List<IAnimationEventReceiver> receivers = new();
    private readonly List<IAnimationEventReceiver> nodeReceivers = new();
    private int gatheredComponentCount = -1;

    private AnimatorState? current;
    private float currentTime;
    private bool currentFresh;
    private AnimatorState? next;
    private float nextTime;
    private bool nextFresh;
    private float transitionElapsed;
    private float transitionDuration;
    // Bumped whenever the playing state is replaced, so event and behaviour loops notice a change made by a callback.
    private int stateSerial;
    // The current state was taken without its enter callbacks (before the animator ran on a node);
    // they run when it first advances.
    private bool quiet;

    public Animator()
    {
    }

    public Animator(AnimatorController controller)
    {
        Controller = controller;
    }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            BuildInstances();
            // Behaviours may look for components on the node, so they are only entered once the animator
            // runs on an active node; until then the default state is taken without callbacks.
            if (NodeOrNull is not null && IsActiveAndEnabled)
            {
                Rebind();
            }
            else
            {
                ResetQuietly();
            }
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the animation (a stopped belt).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keeps state, clock and parameters when switched off and on again.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>The skin a skinned drawer shows; chosen by the owner, not by the states.</summary>
    public string SkinName { get; set; } = string.Empty;

    public bool IsInTransition => next is not null;
    public bool HasState => current is not null;
    public string CurrentStateName => current?.Name ?? string.Empty;
    /// <summary>The animation being shown: the destination's once a transition is under way.</summary>
    public string CurrentAnimationName => (next ?? current)?.AnimationName ?? string.Empty;
    /// <summary>The shown animation's place in its cycle, 0 to 1 (a finished one-shot stays at 1).</summary>
    public float NormalizedTime => next is not null ? Phase(next, nextTime) : current is not null ? Phase(current, currentTime) : 0f;
    /// <summary>0 to 1 through the running transition; 0 when none runs.</summary>
    public float TransitionProgress => next is null ? 0f : transitionDuration <= 0f ? 1f : Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f);

    public void AddEventReceiver(IAnimationEventReceiver receiver)
    {
        if (!receivers.Contains(receiver) && !nodeReceivers.Contains(receiver))
        {
            receivers.Add(receiver);
        }
    }

    public void RemoveEventReceiver(IAnimationEventReceiver receiver) => receivers.Remove(receiver);

    public AnimatorStateInfo GetCurrentStateInfo() => Info(current, currentTime);
    public AnimatorStateInfo GetNextStateInfo() => Info(next, nextTime);

    private void ResetQuietly()
    {
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = controller!.Parameters[i].DefaultValue;
        }
        stateSerial++;
        current = controller?.DefaultState;
        currentTime = 0f;
        currentFresh = true;
        next = null;
        quiet = true;
    }

    /// <summary>Parameters back to their defaults and the default state entered from its start.</summary>
    public void Rebind()
    {
        if (controller is null)
        {
            current = null;
            next = null;
            return;
        }
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = controller.Parameters[i].DefaultValue;
        }
        AnimatorState? entry = controller.DefaultState;
        if (entry is null)
        {
            if (quiet)
            {
                quiet = false;
                current = null;
            }
            ExitPlaying();
            current = null;
            return;
        }
        Play(entry, 0f);
    }

    /// <summary>Plays a state from the given normalised time, cutting any transition; false when there is no such state.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? state = controller?.FindState(stateName);
        if (state is null)
        {
            return false;
        }
        Play(state, normalizedTime);
        return true;
    }

    /// <summary>The layered form: this animator has the one base layer, 0; other layers play nothing.</summary>
    public bool Play(string stateName, int layer, float normalizedTime) => layer == 0 && Play(stateName, normalizedTime);

    private void Play(AnimatorState state, float normalizedTime)
    {
        if (quiet)
        {
            // A state never entered is not exited either.
            quiet = false;
            current = null;
            next = null;
        }
        ExitPlaying();
        stateSerial++;
        current = state;
        currentTime = normalizedTime;
        // Started part-way, the events before the starting point are not played.
        currentFresh = normalizedTime <= 0f;
        next = null;
        Enter(current, currentTime);
    }

    public bool HasParameter(string name) => controller?.GetParameterIndex(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public float GetFloat(string name) => Get(name);
    public int GetInteger(string name) => (int)Get(name);
    public bool GetBool(string name) => Get(name) != 0f;

    // A missing parameter is ignored, as the game checks only that an animator exists before setting one.
    private void Set(string name, AnimatorParameterType type, float value)
    {
        int i = controller?.GetParameterIndex(name) ?? -1;
        if (i < 0)
        {
            return;
        }
        AnimatorParameterType declared = controller!.Parameters[i].Type;
        values[i] = declared switch
        {
            AnimatorParameterType.Int => type == AnimatorParameterType.Float ? MathF.Truncate(value) : value,
            AnimatorParameterType.Bool => value != 0f ? 1f : 0f,
            _ => value,
        };
    }

    private float Get(string name)
    {
        int i = controller?.GetParameterIndex(name) ?? -1;
        return i < 0 ? 0f : values[i];
    }

    /// <summary>Moves the animation on by <paramref name="deltaTime"/> seconds of game time.</summary>
    public void Advance(float deltaTime)
    {
        if (controller is null || current is null)
        {
            return;
        }
        if (gatheredComponentCount >= 0 && gatheredComponentCount != Node.Components.Count)
        {
            GatherNodeReceivers();
        }
        if (quiet)
        {
            quiet = false;
            Enter(current, currentTime);
        }
        int serial = stateSerial;
        float step = deltaTime * Speed;

        float prevCurrent = currentFresh ? FreshStart : currentTime;
        currentTime += CycleStep(current, step);
        currentFresh = false;
        float prevNext = 0f;
        if (next is not null)
        {
            prevNext = nextFresh ? FreshStart : nextTime;
            nextTime += CycleStep(next, step);
            nextFresh = false;
            transitionElapsed += step;
        }

        if (next is null)
        {
            FireEvents(current, prevCurrent, currentTime, serial);
        }
        else
        {
            FireEvents(next, prevNext, nextTime, serial);
        }
        if (serial != stateSerial || current is null)
        {
            return;
        }

        if (next is not null && transitionElapsed >= transitionDuration)
        {
            CompleteTransition();
        }
        if (next is null)
        {
            TryStartTransition(prevCurrent);
        }
        // Updates run for whatever plays after this step's transition, a state entered just now included.
        UpdateBehaviours(stateSerial);
    }

    private float CycleStep(AnimatorState state, float seconds)
    {
        float rate = state.Speed;
        if (state.SpeedParameterIndex >= 0)
        {
            rate *= values[state.SpeedParameterIndex];
        }
        // A clip of no length plays through at once.
        return state.Length <= 0f ? (seconds > 0f ? 1f : 0f) : seconds * rate / state.Length;
    }

    private float StateSpeed(AnimatorState state) =>
        state.SpeedParameterIndex >= 0 ? state.Speed * values[state.SpeedParameterIndex] : state.Speed;

    private static float Phase(AnimatorState state, float time)
    {
        if (!state.Loop)
        {
            return Math.Clamp(time, 0f, 1f);
        }
        float f = time - MathF.Floor(time);
        return f < 0f ? 0f : f;
    }

    private AnimatorStateInfo Info(AnimatorState? state, float time) =>
        state is null ? default : new AnimatorStateInfo(state, MathF.Max(0f, time), StateSpeed(state));

    private void FireEvents(AnimatorState state, float from, float to, int serial)
    {
        IReadOnlyList<AnimationEventKey> keys = state.Events;
        if (keys.Count == 0 || to <= from)
        {
            return;
        }
        int firstCycle = state.Loop ? Math.Max(0, (int)MathF.Floor(from)) : 0;
        int lastCycle = state.Loop ? (int)MathF.Floor(to) : 0;
        // A frame far longer than the clip plays its last cycles' events, not an unbounded run of them.
        firstCycle = Math.Max(firstCycle, lastCycle - MaxCyclesPerStep + 1);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int k = 0; k < keys.Count; k++)
            {
                float at = cycle + keys[k].NormalizedTime;
                if (at > from && at <= to)
                {
                    Raise(keys[k].Name);
                    if (serial != stateSerial)
                    {
                        return;
                    }
                }
            }
        }
    }

    private void Raise(string eventName)
    {
        for (int i = 0; i < nodeReceivers.Count; i++)
        {
            if (nodeReceivers[i] is not Behaviour b || b.IsActiveAndEnabled)
            {
                nodeReceivers[i].OnAnimationEvent(eventName);
            }
        }
        for (int i = 0; i < receivers.Count; i++)
        {
            receivers[i].OnAnimationEvent(eventName);
        }
    }

    // The node's receivers are gathered again whenever its components change, so a receiver added
    // after the animator (as template builders do) is heard too.
    private void GatherNodeReceivers()
    {
        nodeReceivers.Clear();
        IReadOnlyList<Component> components = Node.Components;
        gatheredComponentCount = components.Count;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver r && !receivers.Contains(r))
            {
                nodeReceivers.Add(r);
            }
        }
    }

    protected override void OnEnable()
    {
        GatherNodeReceivers();
        if (!KeepStateOnDisable || current is null || quiet)
        {
            Rebind();
        }
        AnimationSystem.For(Engine).Add(this);
    }

    protected override void OnDisable() => AnimationSystem.For(Engine).Remove(this);

    private void TryStartTransition(float prevTime)
    {
        AnimatorController c = controller!;
        AnimatorState from = current!;
        for (int i = 0; i < c.AnyStateTransitions.Count; i++)
        {
            AnimatorTransition t = c.AnyStateTransitions[i];
            if ((t.CanTransitionToSelf || t.Destination != from) && Holds(t, from, prevTime))
            {
                StartTransition(t);
                return;
            }
        }
        for (int i = 0; i < from.Transitions.Count; i++)
        {
            AnimatorTransition t = from.Transitions[i];
            if (Holds(t, from, prevTime))
            {
                StartTransition(t);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t, AnimatorState from, float prevTime)
    {
        if (t.HasExitTime)
        {
            bool reached;
            if (from.Loop && t.ExitTime < 1f)
            {
                // Met each time the cycle passes the exit point.
                float k = MathF.Floor(currentTime - t.ExitTime);
                float point = k + t.ExitTime;
                reached = point > prevTime && point <= currentTime;
            }
            else
            {
                reached = currentTime >= t.ExitTime;
            }
            if (!reached)
            {
                return false;
            }
        }
        else if (t.Conditions.Count == 0)
        {
            // Without exit time or conditions a transition would fire every step; such a transition is inert.
            return false;
        }
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            AnimatorCondition cond = t.Conditions[i];
            float v = values[cond.ParameterIndex];
            bool ok = cond.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > cond.Threshold,
                AnimatorConditionMode.Less => v < cond.Threshold,
                AnimatorConditionMode.Equals => v == cond.Threshold,
                AnimatorConditionMode.NotEqual => v != cond.Threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private void StartTransition(AnimatorTransition t)
    {
        if (t.Duration <= 0f)
        {
            Play(t.Destination, 0f);
            return;
        }
        stateSerial++;
        next = t.Destination;
        nextTime = 0f;
        nextFresh = true;
        transitionElapsed = 0f;
        transitionDuration = t.Duration;
        Enter(next, 0f);
    }

    private void CompleteTransition()
    {
        AnimatorState from = current!;
        float fromTime = currentTime;
        current = next;
        currentTime = nextTime;
        currentFresh = nextFresh;
        next = null;
        stateSerial++;
        Exit(from, fromTime);
    }

    private void ExitPlaying()
    {
        AnimatorState? n = next;
        float nt = nextTime;
        AnimatorState? c = current;
        float ct = currentTime;
        next = null;
        current = null;
        if (c is not null)
        {
            Exit(c, ct);
        }
        if (n is not null)
        {
            Exit(n, nt);
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        StateMachineBehaviour[] list = behaviours[state.Index];
        for (int i = 0; i < list.Length; i++)
        {
            list[i].OnStateEnter(this, Info(state, time));
        }
    }

    private void Exit(AnimatorState state, float time)
    {
        StateMachineBehaviour[] list = behaviours[state.Index];
        for (int i = 0; i < list.Length; i++)
        {
            list[i].OnStateExit(this, Info(state, time));
        }
    }

    private void UpdateBehaviours(int serial)
    {
        AnimatorState? c = current;
        AnimatorState? n = next;
        if (c is not null && !UpdateState(c, currentTime, serial))
        {
            return;
        }
        if (n is not null)
        {
            UpdateState(n, nextTime, serial);
        }
    }

    private bool UpdateState(AnimatorState state, float time, int serial)
    {
        StateMachineBehaviour[] list = behaviours[state.Index];
        for (int i = 0; i < list.Length; i++)
        {
            list[i].OnStateUpdate(this, Info(state, time));
            if (serial != stateSerial)
            {
                return false;
            }
        }
        return true;
    }

    private void BuildInstances()
    {
        if (controller is null)
        {
            values = Array.Empty<float>();
            behaviours = Array.Empty<StateMachineBehaviour[]>();
            return;
        }
        values = new float[controller.Parameters.Count];
        behaviours = new StateMachineBehaviour[controller.States.Count][];
        for (int s = 0; s < controller.States.Count; s++)
        {
            IReadOnlyList<Func<StateMachineBehaviour>> factories = controller.States[s].BehaviourFactories;
            var list = new StateMachineBehaviour[factories.Count];
            for (int i = 0; i < list.Length; i++)
            {
                list[i] = factories[i]();
            }
            behaviours[s] = list;
        }
    }
}
