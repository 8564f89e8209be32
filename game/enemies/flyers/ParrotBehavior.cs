/*
 * Sets a diving bird's entry height at 340 on notched screens.
 */
namespace Tovarin.Game;

public sealed class ParrotBehavior() : DivingBird(notched_start_height: 340);
