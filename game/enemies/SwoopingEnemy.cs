namespace Tovarin.Game;

/// <summary>A flyer that gives up and leaves when the player falls, unless it is already committed to its swoop.</summary>
public abstract class SwoopingEnemy : ScreenEnemy
{
    public bool swooping_in_progress;

    public override void reverseForFall()
    {
        if (!swooping_in_progress)
        {
            flyOff(this, 1);
        }
    }

    protected override void enter(float vertical_offset) => swooping_in_progress = false;
}
