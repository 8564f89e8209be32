namespace Tovarin.Game;

/// <summary>Switches off the controls of a panel that is on its way out, so that a double click cannot act twice.</summary>
internal sealed class ControlLock
{
    private readonly List<UiButton> _locked = [];

    public void Lock(SceneObject panel) => panel.Broadcast<UiButton>(button =>
    {
        if (button.Enabled)
        {
            button.Enabled = false;
            _locked.Add(button);
        }
    });

    public void Release()
    {
        _locked.ForEach(button => button.Enabled = true);
        _locked.Clear();
    }
}
