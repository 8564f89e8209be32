/*
 * Answers short questions about a routine; IsRunBy is the ownership check that schedulers and
 * containers make before they step or kill.
 */
namespace Corvane.Platform;

public static class RoutineExtensions
{
    public static bool IsNullOrDone(this IRoutine? routine) => routine is null || routine.Done;

    internal static bool IsRunBy(this IRoutine routine, object owner) => ReferenceEquals(routine.Owner, owner) && !routine.Done;
}
