/*
 * Shuffles three letters 12,000 times and counts the outcomes: each of the six orders is expected
 * 2,000 times, give or take 150.
 */
using Tavo.Tests.Support;

namespace Tavo.Tests;

public class PrototypeToolsTests
{
    [Fact]
    public void A_shuffle_makes_every_order_about_as_often_as_any_other()
    {
        using var stage = new Stage();

        var counts = Enumerable.Range(0, 12_000).CountBy(_ => string.Concat(PrototypeTools.ShuffleList([.. "abc"]))).ToList();

        Assert.Equal(6, counts.Count);
        Assert.All(counts, order => Assert.InRange(order.Value, 1850, 2150));
    }
}
