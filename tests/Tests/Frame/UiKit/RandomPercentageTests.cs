/*
 * Checks the percent chance, the weighted pick, the sum and the shuffle. The weighted pick returns
 * a place counted from 1, and 0 for no pick. Frequencies are counted over 10 000 draws and
 * compared with ranges wide enough for chance.
 */
using Engine.Core;
using Engine.Hosting;
using quillet;

namespace Tests.Frame.UiKit;

public class RandomPercentageTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(100f, true)]
    [InlineData(250f, true)]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    public void CertainChancesDecideWithoutADraw(float percent, bool expected)
    {
        host.Runtime.Random.Reseed(5);
        Assert.Equal(expected, RandomExtension.RandomPercentage(percent));
        // The next draw equals the first value of a fresh source with the same seed only if the
        // calls above took nothing from the generator.
        Assert.Equal(new RandomSource(5).Value, Rand.Value);
    }

    [Fact]
    public void AChanceHitsAboutAsOftenAsItSays()
    {
        int hits = Enumerable.Range(0, 10000).Count(_ => RandomExtension.RandomPercentage(30f));
        Assert.InRange(hits, 2800, 3200);
    }

    /// <summary>Counts of each result over 10 000 picks, by result 0..weights.Length.</summary>
    static int[] Picks(float[] weights)
    {
        // Results run from 0 to the number of weights; the spare slot counts a result one too high
        // instead of throwing.
        var counts = new int[weights.Length + 2];
        for (int i = 0; i < 10000; i++) counts[RandomExtension.RandomPercentage(weights)]++;
        return counts;
    }

    [Fact]
    public void ALoneEntryReadsAsTheChanceOfMissing()
    {
        // With the single weight 70, about 7000 picks give 0 and about 3000 give 1.
        var counts = Picks(new[] { 70f });
        Assert.InRange(counts[0], 6700, 7300);
        Assert.InRange(counts[1], 2700, 3300);
    }

    [Fact]
    public void AZeroWeightBetweenOthersIsNeverPicked()
    {
        var counts = Picks(new[] { 10f, 0f, 90f });
        Assert.Equal(0, counts[0]);
        Assert.Equal(0, counts[2]);
        Assert.InRange(counts[1], 850, 1150);
        Assert.InRange(counts[3], 8850, 9150);
    }

    /// <summary>
    /// For 5 and 0 the first border equals the total, so even the highest draw belongs to entry 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f }, 1)]
    [InlineData(new[] { 0f, 0f, 0f }, 1)]
    [InlineData(new[] { 5f, 0f }, 1)]
    public void ADrawOnABorderGoesToTheEarlierEntry(float[] weights, int expected)
    {
        for (int i = 0; i < 200; i++) Assert.Equal(expected, RandomExtension.RandomPercentage(weights));
    }

    [Fact]
    public void AnEmptyOrMissingListGivesZero()
    {
        Assert.Equal(0, RandomExtension.RandomPercentage(Array.Empty<float>()));
        Assert.Equal(0, RandomExtension.RandomPercentage((float[])null));
    }

    [Fact]
    public void SumAddsInOrderFromZero()
    {
        Assert.Equal(0f, MathUtils.Sum(Array.Empty<float>()));
        Assert.Equal(6.5f, MathUtils.Sum(new[] { 1f, 2.5f, 3f }));
    }

    [Fact]
    public void ShuffleKeepsEveryItemAndFollowsTheGenerator()
    {
        var array = Enumerable.Range(0, 20).ToArray();
        var list = Enumerable.Range(0, 20).ToList();
        RandomExtension.Shuffle(new Random(3), array);
        RandomExtension.Shuffle(new Random(3), list);
        Assert.Equal(Enumerable.Range(0, 20), array.OrderBy(x => x));
        // Equal seeds must give equal orders, so both overloads have to use their draws in the
        // same way.
        Assert.Equal(array, list);
        // Guards against a shuffle that changes nothing.
        Assert.NotEqual(Enumerable.Range(0, 20), array);
    }
}
