namespace Tovarin.Game.Quorlith;

/// <summary>Tells the <see cref="ChildStateController"/> beside an animator that a state has been entered.</summary>
public sealed class ChildStateControllerStateBehaviour : AnimatorStateHook
{
    public required string state;

    public override void OnStateEnter(Animator animator) => animator.Object.Find<ChildStateController>()?.StateEntered(state);
}
