using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>A button whose cap rises to meet the pointer and sinks when it is pressed.</summary>
public sealed class RaisedButton : MultiImageButton
{
    /// <summary>What moves. Whatever is written on the button goes on it.</summary>
    public required SceneObject Cap { get; init; }

    /// <summary>How far the cap sinks.</summary>
    public float Travel { get; init; }

    private float _lift;

    protected override void ShowState(ButtonState state, bool instant)
    {
        base.ShowState(state, instant);
        var lift = state switch
        {
            ButtonState.Highlighted => Travel * 0.35f,
            ButtonState.Pressed => -Travel * 0.8f,
            _ => 0,
        };
        Cap.LocalPosition += new Vector3(0, lift - _lift, 0);
        _lift = lift;
    }
}
