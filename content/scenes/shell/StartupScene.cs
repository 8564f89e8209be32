namespace Tovarin.Content;

/// <summary>"Brevin": brings the services up and leaves for the menu. The first theme is the other one, "brevin".</summary>
public static class StartupScene
{
    public const string Name = "Brevin";

    public static void Build(Scene scene)
    {
        var services = scene.Root("Services");
        services.SurviveLoads();
        services.Add(new ServiceManager());
        services.Add(new TimeTracker());
    }
}
