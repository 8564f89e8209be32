namespace Tovarin.Game;

/// <summary>Marks the tutorial as seen as soon as its scene starts.</summary>
public sealed class TutorialHelper : Component
{
    protected override void OnStart() => UserdataManager.setSeenTutorial(true);
}
