/*
 * Samples the random choices behind computer players many times and checks the shares that come
 * out, so the limits leave room for chance.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.NonHumanPlayerInfoGenerator;

namespace Velmoran.Tests.Foundation;

public sealed class ComputerPlayerInfoTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ChoicesFollowTheirWeights()
    {
        // The weights add up to 10, so 10,000 draws give about 7000, 0, 2000 and 1000, which round
        // to the weights again. An index that was never drawn is missing from the counts and reads
        // as 0.
        var counts = Enumerable.Range(0, 10_000).CountBy(_ => RandomHelper.GetRandomChoiceByPercentage([7, 0, 2, 1])).ToDictionary();

        Assert.Equal([7, 0, 2, 1], Enumerable.Range(0, 4).Select(index => Math.Round(counts.GetValueOrDefault(index) / 1000.0)));
        Assert.Equal((0, -1), (RandomHelper.GetRandomChoiceByPercentage([0, 0]), RandomHelper.GetRandomChoiceByPercentage([])));
    }

    [Fact]
    public void NamesAreSometimesDecoratedAndAlwaysFitASeat()
    {
        var generator = new NonHumanPlayerInfoGenerator();
        string[] names = [.. Enumerable.Range(0, 20_000).Select(_ => generator.GetAIName(GenderName.Female))];

        Assert.All(names, name => Assert.InRange(name.Length, 2, 20));
        // Dividing 20,000 names by 200 gives a percentage: 56 to 60 percent must be plain names
        // from the list.
        Assert.InRange(names.Count(generator.FemaleAINames.Contains) / 200.0, 56, 60);
        Assert.Contains(names, generator.SpecialFemaleAINames.Contains);
        Assert.Contains(names, name => name.Any(char.IsDigit));
    }
}
