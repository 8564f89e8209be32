namespace Tovarin.Engine;

/// <summary>Keeps an art set in memory while its object is active, so that nothing has to be loaded in mid-play.</summary>
public sealed class ArtHold(string set) : Component
{
    private protected override void Enlist(Runtime runtime, bool running)
    {
        if (running)
        {
            runtime.ArtHolds.Add(set);
        }
        else
        {
            runtime.ArtHolds.Remove(set);
        }
    }
}
