/*
 * Proves isolation by counting calls in a static, which starts at zero in a fresh copy of the
 * assembly.
 */
namespace Tovarin.Tests;

public sealed class IsolatedTests
{
    private static int s_runs;

    [IsolatedTheory]
    [InlineData("one row")]
    [InlineData("another")]
    public void Every_row_and_every_second_start_has_fresh_statics(string row)
    {
        Assert.True(CountRun() == 1, row);
        // A static shared with the line above would give 2 here.
        Assert.Equal(1, Isolation.Run(CountRun));
    }

    private static int CountRun() => ++s_runs;
}
