namespace Tovarin.Game.Quorlith;

/// <summary>Mutes some of an animator's layers while it is in the state that carries this.</summary>
public sealed class LayerDisabler : AnimatorStateHook
{
    public required List<string> layers;

    public override void OnStateEnter(Animator animator) => SetWeights(animator, 0);

    public override void OnStateExit(Animator animator) => SetWeights(animator, 1);

    private void SetWeights(Animator animator, float weight)
    {
        foreach (var layer in layers)
        {
            animator.SetLayerWeight(layer, weight);
        }
    }
}
