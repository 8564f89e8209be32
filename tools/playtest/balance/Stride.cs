using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>The player's own outline on one wall, and in each frame of a jump from it, as the game really moves it.</summary>
internal sealed record Stride(Vector2[] Running, Vector2[][] Jump)
{
    /// <summary>Has the player jump from the wall that it is on.</summary>
    public static Stride Record(Climb climb)
    {
        var ninja = climb.Ninja;
        ninja.m_running_collider.Enabled = true;
        climb.Game.Step();
        Vector2[] running = [.. ninja.m_running_collider.WorldPoints];
        var jump = new List<Vector2[]>();
        climb.Tap();
        for (climb.Game.Step(); ninja.m_state == NinjaBehavior.NinjaState.Jumping; climb.Game.Step())
        {
            jump.Add([.. ninja.m_jumping_collider.WorldPoints]);
        }

        return jump.Count > 0 ? new(running, [.. jump]) : throw new PlaytestException("A tap did not make the player jump");
    }
}
