namespace Tovarin.Game;

/// <summary>The tip of the kraken's tentacle, which is matched as a kind of its own. The kraken moves it.</summary>
public sealed class TopTentacleBehavior : EnemyBehavior
{
    public override void issueCommand(string command, bool reversed, float vertical_offset)
    {
    }

    public override void kill(bool match_complete)
    {
        base.kill(match_complete);
        Object.FindUpward<KrakenBehavior>()?.setArmed(false);
    }

    public override void activateBoost(NinjaBehavior ninja) => OrbitBoost.Play(this, ninja);
}
