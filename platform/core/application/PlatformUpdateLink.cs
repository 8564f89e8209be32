using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Gives the native module its turn once a frame, for the life of the process.</summary>
public sealed class PlatformUpdateLink : Component
{
    public static void StaticUpdate() => Bridge.Call(ZRPlatformUpdate);

    protected override void OnCreate() => Object.SurviveLoads();

    protected override void OnFrame()
    {
        try
        {
            StaticUpdate();
        }
        catch (NotSupportedException missing)
        {
            // A module without a pump has nothing to pump: say so once, and let the game play on without it.
            Enabled = false;
            Log.Exception(missing);
        }
    }
}
