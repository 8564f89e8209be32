namespace Tovarin.Game.Quorlith;

/// <summary>Sets parameters on child animators when the animator on its own object enters named states.</summary>
public sealed class ChildStateController : Component
{
    private readonly List<EventData> m_queuedEvents = [];

    public List<ChildStateControllerEvent> events = [];

    private string m_lastStateEntered = "";

    /// <summary>Its own animator, then those of its direct children.</summary>
    public List<Animator> OwnedAnimators =>
        [.. Object.Children.Prepend(Object).Select(owned => owned.Find<Animator>()).OfType<Animator>()];

    public List<SceneObject> OwnedObjects => OwnedAnimators.ConvertAll(animator => animator.Object);

    public static bool ShouldRemoveEvent(EventData data) => data.e is null;

    public void StateEntered(string state)
    {
        if (state == m_lastStateEntered)
        {
            return;
        }

        m_lastStateEntered = state;
        foreach (var e in events)
        {
            if (e.state == state)
            {
                EnqueueEvent(e);
            }
        }
    }

    public void EnqueueEvent(ChildStateControllerEvent e)
    {
        if (e.delay <= 0)
        {
            e.Fire();
        }
        else
        {
            m_queuedEvents.Add(new() { delayRemaining = e.delay, e = e });
        }
    }

    /// <summary>Returns how many were removed.</summary>
    public int RemoveInvalidEvents() => events.RemoveAll(e => !e.ValidForController(this));

    protected override void OnCreate() => events.RemoveAll(e => !e.ValidFast);

    protected override void OnFrame()
    {
        // An event may queue others, so the list can grow under the loop.
        for (var i = 0; i < m_queuedEvents.Count; i++)
        {
            var queued = m_queuedEvents[i];
            queued.delayRemaining -= Clock.Delta;
            if (queued.delayRemaining <= 0)
            {
                queued.e?.Fire();
                queued.e = null;
            }
        }

        m_queuedEvents.RemoveAll(ShouldRemoveEvent);
    }

    /// <summary>An event that is waiting out its delay.</summary>
    public sealed class EventData
    {
        public float delayRemaining;
        public ChildStateControllerEvent? e;
    }
}
