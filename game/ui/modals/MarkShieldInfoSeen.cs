namespace Tovarin.Game;

/// <summary>Remembers that the shield information, which carries it, has been shown.</summary>
public sealed class MarkShieldInfoSeen : Component
{
    protected override void OnStart() => UserdataManager.setSeenShieldsInfo(true);
}
