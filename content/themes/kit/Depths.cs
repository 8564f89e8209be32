namespace Tovarin.Content;

/// <summary>What lies in front of what in a run.</summary>
public static class Depths
{
    // Depths in world units. Actors are at 0, and what passes behind the walls goes no deeper than 5.
    public const float Ground = 1;
    public const float Walls = 1.5f;
    public const float Foliage = 3;
    public const float Sky = 30;

    // Orders among the actors. Enemies are at 0. Each art set keeps to a band, which saves draw calls.
    public const int BehindEnemies = -5;
    public const int Trail = 5;
    public const int Player = 10;
    public const int Buddy = 12;
    public const int Bubble = 15;
    public const int Effect = 20;
}
