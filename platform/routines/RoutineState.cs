/*
 * A routine starts as Running, the default value 0, and counts as done in either other state.
 */
namespace Corvane.Platform;

public enum RoutineState
{
    Running = 0,
    Completed = 1,
    Killed = 2,
}
