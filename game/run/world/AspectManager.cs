namespace Tovarin.Game;

/// <summary>Sizes the camera so that a phone is 320 design units wide, and a tablet 384.</summary>
public sealed class AspectManager : Component
{
    public required Camera m_camera;

    protected override void OnStart()
    {
        var screen = LevelManager.getScreenSize();
        m_camera.OrthographicSize = screen.Y / screen.X * (ServiceManager.deviceIsTablet() ? 768 : 640) / 192;
    }
}
