namespace Tovarin.Bake;

/// <summary>White noise, cheap enough to draw for every sample.</summary>
internal struct Noise(Random random)
{
    private uint _state = (uint)random.Next() | 1;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
