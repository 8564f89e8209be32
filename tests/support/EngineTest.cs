namespace Tovarin.Tests;

/// <summary>A fresh engine with no window for each test. They share its statics, so they take turns.</summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1 / 64f;

    private readonly int _thread = Environment.CurrentManagedThreadId;

    protected EngineTest()
    {
        Engine = new(new() { Scenes = SceneBuilders, ReadText = Texts.GetValueOrDefault, OpenUrl = Open });
        Log.Message += Record;
    }

    protected Runtime Engine { get; }

    protected Dictionary<string, Action<Scene>> SceneBuilders { get; } = [];

    protected Dictionary<string, string> Texts { get; } = [];

    protected List<Uri> Opened { get; } = [];

    /// <summary>The errors and exceptions that were logged.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Engine.Dispose();
        Log.Message -= Record;
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(seconds);
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Runs long enough for what was just put on the screen to take clicks and keys.</summary>
    protected void Settle() => StepSeconds(0.5f);

    private bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }

    private void Record(string message, string stackTrace, LogKind kind)
    {
        if (kind >= LogKind.Error && Environment.CurrentManagedThreadId == _thread)
        {
            Errors.Add(message);
        }
    }
}
