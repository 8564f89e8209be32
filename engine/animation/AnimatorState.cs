namespace Tovarin.Engine;

public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type);

/// <summary>Is told when an animator enters and leaves the state that carries it.</summary>
public abstract class AnimatorStateHook
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}

/// <summary>What an animator shows for a while: a clip's frames, a pose worked out from the time, or both.</summary>
public sealed record AnimatorState(string Name, SpriteClip? Clip = null)
{
    /// <summary>Poses the object, given the seconds since the state was entered.</summary>
    public Action<float>? Pose { get; init; }

    /// <summary>The state that follows by itself after <see cref="Duration"/>.</summary>
    public string? Next { get; init; }

    public float Duration { get; init; } = Clip?.Duration ?? 0;

    public IReadOnlyList<AnimatorStateHook> Hooks { get; init; } = [];
}

/// <summary>A machine of states that runs beside an animator's others. Its first state is where it begins.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name => name;

    /// <summary>At 0 the layer goes on running, but shows nothing.</summary>
    internal float Weight { get; set; } = 1;

    internal List<AnimatorState> States { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    internal AnimatorState? Current { get; set; }

    internal float Time { get; set; }

    public AnimatorLayer State(AnimatorState state)
    {
        States.Add(state);
        return this;
    }

    public AnimatorLayer State(string name, SpriteClip? clip, string? next = null) => State(new(name, clip) { Next = next });

    /// <summary>Adds a state that a trigger of the same name leads to, from anywhere.</summary>
    public AnimatorLayer Triggered(string name, SpriteClip? clip, string? next = null) =>
        State(name, clip, next).OnTrigger(name, name);

    /// <summary>Goes to a state, from its start, when a trigger fires.</summary>
    public AnimatorLayer OnTrigger(string trigger, string to, string? from = null) =>
        When(new(trigger, AnimatorParameterType.Trigger), value => value != 0, to, from);

    /// <summary>Goes to a state while a bool has this value.</summary>
    public AnimatorLayer OnBool(string flag, bool wanted, string to, string? from = null) =>
        When(new(flag, AnimatorParameterType.Bool), value => value != 0 == wanted, to, from);

    /// <summary>Goes to a state when a parameter passes a test: from one state, or from anywhere.</summary>
    public AnimatorLayer When(AnimatorParameter parameter, Predicate<float> test, string to, string? from = null)
    {
        Transitions.Add(new(parameter, test, from, to));
        return this;
    }

    /// <summary>Throws if a transition or a state names a state that the layer lacks.</summary>
    internal void CheckNames()
    {
        var named = Transitions.SelectMany(transition => new[] { transition.From, transition.To });
        foreach (var state in named.Concat(States.Select(state => state.Next)).OfType<string>())
        {
            Named(state);
        }
    }

    internal AnimatorState Named(string state)
    {
        foreach (var candidate in States)
        {
            if (candidate.Name == state)
            {
                return candidate;
            }
        }

        throw new KeyNotFoundException($"Animator state {state} not found");
    }

    internal sealed record Transition(AnimatorParameter Parameter, Predicate<float> Test, string? From, string To);
}
