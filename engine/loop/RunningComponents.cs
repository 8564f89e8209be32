namespace Tovarin.Engine;

/// <summary>The components that get callbacks every frame, in the order in which they woke.</summary>
internal sealed class RunningComponents
{
    private readonly Roster<Component> _running = new();
    private readonly List<Component> _newcomers = [];

    public void Set(Component component, bool running)
    {
        if (component.HasStarted)
        {
            _running.Set(component, running);
        }
        else if (running)
        {
            _newcomers.Add(component);
        }
    }

    /// <summary>Starts those that woke for the first time, and those that their starts wake.</summary>
    public void StartNewcomers()
    {
        for (var i = 0; i < _newcomers.Count; i++)
        {
            if (_newcomers[i] is { IsRunning: true, HasStarted: false } component)
            {
                component.HasStarted = true;
                _running.Set(component, true);
                component.Send(Callback.Start);
            }
        }

        _newcomers.Clear();
        _running.Compact();
    }

    public void Send(Callback callback)
    {
        foreach (var component in _running)
        {
            component.Send(callback);
        }
    }
}
