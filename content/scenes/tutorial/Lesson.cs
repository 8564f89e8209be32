using System.Collections;

namespace Tovarin.Content;

/// <summary>Acts a script out on the stage, over and over, while its page is open.</summary>
internal sealed class Lesson(Stage stage, Func<IEnumerable> script) : Component
{
    // A page is shown only once, and by its start the stage is ready.
    protected override void OnStart()
    {
        stage.Clear();
        StartRoutine(Repeat());
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            foreach (var step in script())
            {
                yield return step;
            }
        }
    }
}
