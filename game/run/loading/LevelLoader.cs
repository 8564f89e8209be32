using System.Collections;

namespace Tovarin.Game;

/// <summary>Goes to a scene directly, or behind the loading screen until the game scene says that it is ready.</summary>
public sealed class LevelLoader : Component
{
    public const string loading_level_name = "Loading";

    /// <summary>The scene that a load with the loading screen takes when it is given no name.</summary>
    public static string s_queued_game_scene = "";

    private const float MIN_LOADING_TIME = 1;

    private static LevelLoader? s_instance;
    private static string s_next_level = "";
    private static float last_load_start_time;

    private bool loading_complete;
    private int loads_started;

    private static LevelLoader loader =>
        s_instance =
            s_instance.OrNull() ?? Scenes.Find<LevelLoader>() ?? SceneObject.Create("LevelLoader").Add(new LevelLoader());

    public static void loadSceneDirectly(string scene_name)
    {
        s_next_level = scene_name;
        loader.startDirectLevelLoad(scene_name);
    }

    public static void loadSceneWithLoadingScreen(string scene_name)
    {
        s_next_level = scene_name == "" ? s_queued_game_scene : scene_name;
        loader.startLevelLoad(s_next_level);
    }

    public static void levelLoadCompleted() => loader.loading_complete = true;

    public static bool isLoadingInProgress() => !loader.loading_complete;

    public static bool minLoadingTimeReached() => Clock.Time - last_load_start_time > MIN_LOADING_TIME;

    public static void queueGameScene(string queued) => s_queued_game_scene = queued;

    public static string incomingLevel() => s_next_level;

    public void startLevelLoad(string name)
    {
        loading_complete = false;
        StartRoutine(loadBehindLoadingScreen(name, ++loads_started));
    }

    public void startDirectLevelLoad(string name)
    {
        loading_complete = false;
        loads_started++;
        Scenes.Load(name);
    }

    protected override void OnCreate()
    {
        Object.Name = "LevelLoader";
        Object.SurviveLoads();
    }

    private IEnumerator loadBehindLoadingScreen(string name, int load)
    {
        last_load_start_time = Clock.Time;
        Scenes.Load(loading_level_name);
        yield return Delay.EndOfFrame;

        // Two clicks can arrive in one frame. The later wins, or two scenes would be played at once.
        if (load != loads_started)
        {
            yield break;
        }

        Scenes.LoadAdditive(name);
        while (!loading_complete)
        {
            yield return Delay.EndOfFrame;
        }

        Scenes.FindTagged("Loading").ForEach(tagged => tagged.Destroy());
    }
}
