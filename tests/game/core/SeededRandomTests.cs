/*
 * Pins the exact numbers of the game's own generator and hash.
 */
namespace Wendlestrut.Tests.Core;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-42)]
    [InlineData(161_803_399)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void AgreesWithTheRuntimesSeededGenerator(int seed)
    {
        var ours = new SeededRandom(seed);
        var theirs = new Random(seed);
        // Both generators get the same calls in the same order, so a call that used up a different
        // number of draws would also upset those after it.
        for (int round = 0; round < 500; round++)
        {
            Assert.Equal(theirs.Next(), ours.Next());
            Assert.Equal(theirs.Next(round), ours.Next(round));
            Assert.Equal(theirs.Next(-round, 10_000), ours.Next(-round, 10_000));
            // This span does not fit in an int, so it needs handling of its own.
            Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
            Assert.Equal(theirs.NextDouble(), ours.NextDouble());
        }
    }

    [Fact]
    public void OnlyTheStrictChanceMaySkipItsDraw()
    {
        var random = new SeededRandom(42);
        Assert.False(random.NextBoolStrict(0));
        // The first draw of seed 42, so the strict call before it took none.
        Assert.Equal(0.6681f, random.NextUnilateral());
        Assert.False(random.NextBool(0));
        Assert.Equal(1, random.NextScalar(1));
        // The fourth draw: the two calls before it used one each, though their arguments had
        // already settled the results.
        Assert.Equal(0.5227f, random.NextUnilateral());
    }

    [Fact]
    public void TheHashTakesBytesLowestFirst()
    {
        Assert.Equal(807_794_786u, "abc"u8.ToArray().Aggregate(0u, Utils.Sdbm));
        // The number 5 is hashed as the bytes 5, 0, 0, 0. The first step gives 1 * 65599 + 5 =
        // 65604, and each zero byte then multiplies by 65599 again, modulo 2^32.
        Assert.Equal(747_532_988u, Utils.Sdbm(1, 5u));
    }
}
