namespace Tovarin.Engine;

/// <summary>Stands for the sound system in a scene. The first survives every load; a later one removes itself.</summary>
public sealed class AudioManager : Component
{
    private bool _isTheOne;

    protected override void OnCreate()
    {
        if (Scenes.FindAll<AudioManager>().Exists(other => other._isTheOne))
        {
            Object.Destroy();
            return;
        }

        _isTheOne = true;
        Object.SurviveLoads();
    }
}
