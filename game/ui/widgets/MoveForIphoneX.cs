namespace Tovarin.Game;

/// <summary>Moves its object on a notched screen.</summary>
public sealed class MoveForIphoneX : Component
{
    public Vector3 offset;

    protected override void OnStart()
    {
        if (UtilityPlatformManager.isIphoneX())
        {
            Object.Position += offset;
        }
    }
}
