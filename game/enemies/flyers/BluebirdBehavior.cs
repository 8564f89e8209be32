/*
 * Sets a diving bird's entry height at 320 on notched screens.
 */
namespace Tovarin.Game;

public sealed class BluebirdBehavior() : DivingBird(notched_start_height: 320);
