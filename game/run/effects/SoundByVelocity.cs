namespace Tovarin.Game;

/// <summary>Plays a sound at each contact of its body, louder the faster that moves.</summary>
public sealed class SoundByVelocity : Component
{
    public required string sound_group;
    public required float silent_speed;
    public required float loudest_speed;

    private Body m_rigidbody = null!;

    protected override void OnStart() => m_rigidbody = Object.Get<Body>();

    protected override void OnContact(PolygonCollider other)
    {
        if (m_rigidbody.Speed > silent_speed)
        {
            Audio.Play(sound_group, Blend.Clamp((m_rigidbody.Speed - silent_speed) / (loudest_speed - silent_speed)));
        }
    }
}
