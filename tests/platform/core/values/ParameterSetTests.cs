/*
 * Checks that ParameterSet stays consistent after a refused Add and how it writes numbers with a
 * given count of decimals.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Platform.Core.Values;

public sealed class ParameterSetTests
{
    [Fact]
    public void A_refused_parameter_leaves_keys_and_values_aligned()
    {
        var set = new ParameterSet().Add("a", 1);

        Assert.Throws<ArgumentNullException>(() => set.Add("b", null!));
        // 120 decimals are cut to 99 (101 characters with "0."), and -3 counts as 0, so 1.25
        // becomes 1.
        set.Add("c", 0.5, 120).Add("d", 2.75f, 0).Add("e", 1.25, -3);

        Assert.Equal(
            ["Tuple(a, 1)", $"Tuple(c, {"0.5".PadRight(101, '0')})", "Tuple(d, 3)", "Tuple(e, 1)"],
            set.Select(pair => pair.ToString()));
    }
}
