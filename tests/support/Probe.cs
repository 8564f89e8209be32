/*
 * Appends lifecycle callbacks to a list that the creator passes in, so probes given the same list
 * record their order across objects; contacts go only to Touched and are not listed.
 */
namespace Tovarin.Tests;

/// <summary>A component that writes down the callbacks that it gets, as "object.callback".</summary>
public sealed class Probe(List<string> heard) : Component
{
    public Action? EachFrame { get; init; }

    public Action<PolygonCollider>? Touched { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnFrame()
    {
        // Noted first, so EachFrame already finds this frame in the list.
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnContact(PolygonCollider other) => Touched?.Invoke(other);

    protected override void OnSuspend(bool suspending) => Note(suspending ? "suspend" : "resume");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback) => heard.Add($"{Object.Name}.{callback}");
}
