/*
 * Runs each layer as a state machine of its own over one shared table of parameter values. Animate
 * passes the elapsed time to Advance, while enabling and setting a parameter pass 0, so that a
 * change shows at once. For each layer, Advance enters the first state if there is none, adds the
 * time, lets NextState pick at most one move and shows the result. Hooks run inside that pass: one
 * that sets a parameter re-enters Advance, and one that deactivates the object leaves Current
 * null.
 */
namespace Tovarin.Engine;

/// <summary>
/// Plays layers of states on its object's sprite or image. A parameter takes effect as soon as it is set, so of two
/// triggers in one frame the later wins. Deactivating the object resets the animator, parameters included.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorLayer[] _layers;
    /// <summary>
    /// Values of every type are kept as floats. ResetParameters fills in the keys from Parameters,
    /// which must therefore be set first, and SetFloat rejects any other name.
    /// </summary>
    private readonly Dictionary<string, float> _values = [];

    public Animator(params AnimatorLayer[] layers)
    {
        _layers = layers;
        Array.ForEach(layers, layer => layer.CheckNames());
        Parameters = [.. layers.SelectMany(layer => layer.Transitions).Select(transition => transition.Parameter).Distinct()];
        ResetParameters();
    }

    /// <summary>The parameters that its transitions test.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// <summary>The name of the first layer's state.</summary>
    public string State => (_layers[0].Current ?? _layers[0].States[0]).Name;

    /// <summary>What shows the clips. By default, the sprite or image of the animator's own object.</summary>
    public ISpriteHolder? Target { get => field ??= Object.Find<ISpriteHolder>(); init; }

    public float Speed { get; set; } = 1;

    public bool IgnoresTimeScale { get; init; }

    /// <summary>An animator that just plays one clip.</summary>
    public static Animator Playing(SpriteClip clip) => new(new AnimatorLayer("Base").State(clip.Name, clip));

    public void SetTrigger(string name) => SetFloat(name, 1);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => _values.GetValueOrDefault(name) != 0;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (!_values.ContainsKey(name))
        {
            Log.Error($"Animator parameter {name} not found on {Object.Name}");
            return;
        }

        _values[name] = value;
        // While the animator is not running the value is only stored, and the Advance in OnEnable
        // acts on it.
        if (IsRunning)
        {
            Advance(0);
        }
    }

    public void SetLayerWeight(string layerName, float weight)
    {
        if (Array.Find(_layers, layer => layer.Name == layerName) is { } found)
        {
            found.Weight = weight;
        }
        else
        {
            Log.Error($"Animator layer {layerName} not found on {Object.Name}");
        }
    }

    protected override void OnEnable() => Advance(0);

    /// <summary>
    /// No exit hooks are called. The null Current makes the next Advance enter the first state
    /// again.
    /// </summary>
    protected override void OnDisable()
    {
        ResetParameters();
        foreach (var layer in _layers)
        {
            (layer.Current, layer.Weight) = (null, 1);
        }
    }

    private protected override void Animate() => Advance((IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta) * Speed);

    private void ResetParameters()
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            _values[Parameters[i].Name] = 0;
        }
    }

    private void Advance(float seconds)
    {
        // Layers run in order, so when several show a clip, the last one's frame stays on the
        // Target.
        foreach (var layer in _layers)
        {
            if (layer.Current is null)
            {
                Enter(layer, layer.States[0]);
            }

            layer.Time += seconds;
            if (NextState(layer) is { } next)
            {
                Enter(layer, layer.Named(next));
            }

            // A hook may have deactivated the object.
            if (layer is { Weight: > 0, Current: { } state })
            {
                if (state.Clip is not null)
                {
                    Target!.Sprite = state.Clip.FrameAt(layer.Time);
                }

                state.Pose?.Invoke(layer.Time);
            }
        }
    }

    private string? NextState(AnimatorLayer layer)
    {
        if (layer.Current is not { } state)
        {
            return null;
        }

        foreach (var (parameter, test, from, to) in layer.Transitions)
        {
            var trigger = parameter.Type == AnimatorParameterType.Trigger;
            // A trigger may restart the state it is already in. Other parameters may not, or a
            // bool that stays true would restart it on every Advance.
            if ((from ?? state.Name) == state.Name && (trigger || to != state.Name) && test(_values[parameter.Name]))
            {
                if (trigger)
                {
                    // The first layer to match uses the trigger up, and later layers read 0. A
                    // trigger that matches nothing stays set until a transition takes it.
                    _values[parameter.Name] = 0;
                }

                return to;
            }
        }

        // With a Duration of 0.5, a Time of 0.48 plus 0.03 gives 0.51, so Next is entered, at 0
        // and not at 0.01.
        return layer.Time >= state.Duration ? state.Next : null;
    }

    private void Enter(AnimatorLayer layer, AnimatorState state)
    {
        // The old hooks are fetched before Current changes because they run after it: a parameter
        // set in a hook is tested against the new state.
        var left = layer.Current?.Hooks ?? [];
        (layer.Current, layer.Time) = (state, 0);
        for (var i = 0; i < left.Count; i++)
        {
            left[i].OnStateExit(this);
        }

        for (var i = 0; i < state.Hooks.Count; i++)
        {
            state.Hooks[i].OnStateEnter(this);
        }
    }
}
