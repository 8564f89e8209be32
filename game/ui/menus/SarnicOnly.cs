namespace Tovarin.Game;

/// <summary>Marks content that belongs to the premium edition.</summary>
public sealed class SarnicOnly : Component
{
    protected override void OnStart() => Log.Error("Atttempting to play a SARNIC level in a BREVIN sku. Things may go awry.");
}
