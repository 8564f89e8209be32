namespace Tovarin.Tests;

/// <summary>What a piece of work allocates on this thread once it is warm.</summary>
internal static class Allocation
{
    /// <summary>
    /// The least that any of a few repeats of the work allocated. The runtime allocates on the thread now and then for
    /// reasons of its own, at moments that depend on the machine's load; what the work itself allocates shows in every repeat.
    /// </summary>
    public static long LeastOf(Action work, int repeats = 5)
    {
        var least = long.MaxValue;
        for (var i = 0; i < repeats; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
