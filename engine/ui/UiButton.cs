namespace Tovarin.Engine;

public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

public enum ButtonTransition
{
    None,
    ColorTint,
}

/// <summary>The tint of each state of a button.</summary>
public sealed record ButtonColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(1, 0.96f, 0.88f);

    public Color Pressed { get; init; } = new(0.82f, 0.78f, 0.76f);

    public Color Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    public float Multiplier { get; init; } = 1;

    public float FadeDuration { get; init; } = 0.08f;

    public Color For(ButtonState state) => state switch
    {
        ButtonState.Normal => Normal,
        ButtonState.Highlighted => Highlighted,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Color.Black,
    };
}

/// <summary>A control that takes the pointers that hit its target, or any other blocking graphic below its object.</summary>
public class UiButton : Component
{
    private ButtonState _pointerState;

    /// <summary>The graphic that is hit and tinted.</summary>
    public required UiGraphic Target
    {
        get;
        init
        {
            field = value;
            value.BlocksInput = true;
        }
    }

    public Action? OnClick { get; set; }

    /// <summary>Fires as soon as it is pressed, not when it is let go.</summary>
    public bool FiresOnPress { get; init; }

    /// <summary>A key that presses it, while it is on the screen and no overlay covers it.</summary>
    public Key Key { get; set; }

    /// <summary>
    /// What a press does now, for a button that does one thing or another where it stands: a double click must not reach
    /// the second thing. Only a change counts, so the numbers are the game's own.
    /// </summary>
    public int Meaning { get; set; }

    public ButtonTransition Transition { get; init; } = ButtonTransition.ColorTint;

    public ButtonColors Colors { get; init; } = new();

    /// <summary>When false it looks disabled and does not fire. A button that is not <c>Enabled</c> keeps its look.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                ShowState(State, instant: false);
            }
        }
    } = true;

    public ButtonState State => Interactable ? _pointerState : ButtonState.Disabled;

    internal bool IsLive => IsRunning && Interactable;

    internal void SetPointerState(ButtonState state)
    {
        if (IsRunning && state != _pointerState)
        {
            _pointerState = state;
            ShowState(State, instant: false);
        }
    }

    internal void Fire()
    {
        if (IsLive)
        {
            Guard.Run(OnClick);
        }
    }

    protected virtual void ShowState(ButtonState state, bool instant)
    {
        if (Transition == ButtonTransition.ColorTint)
        {
            Target.CrossFade(Colors.For(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
        }
    }

    private protected override void Enlist(Runtime runtime, bool running)
    {
        _pointerState = ButtonState.Normal;
        ShowState(State, instant: true);
    }
}
