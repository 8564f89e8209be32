namespace Tovarin.Game;

/// <summary>A rival who scrambles down the wall head first.</summary>
public sealed class ClimberBehavior() : WallRunner(120);
