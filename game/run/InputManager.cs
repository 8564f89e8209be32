namespace Tovarin.Game;

/// <summary>Turns the jump button and the back key into calls of whoever has asked for them.</summary>
public sealed class InputManager : Component
{
    public inputDelegate? m_touch_delegate;
    public inputDelegate? m_backbutton_delegate;

    private static InputManager? s_input_manager;

    public delegate void inputDelegate();

    public static InputManager? GetInstance => s_input_manager = s_input_manager.OrNull() ?? Scenes.Find<InputManager>();

    public void ninjaButtonPressed() => m_touch_delegate?.Invoke();

    protected override void OnFrame()
    {
        if (!Input.BackPressed)
        {
            return;
        }

        if (m_backbutton_delegate is not null)
        {
            m_backbutton_delegate();
        }
        else
        {
            Scenes.Find<MainMenuManager>()?.backbuttonPressed();
        }
    }
}
