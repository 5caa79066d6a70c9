using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Scenes;

/// <summary>A short run of each edition. The benchmark program has the long one.</summary>
public sealed class MonkeyTests
{
    public static TheoryData<string> Editions => [.. Edition.Names];

    [Theory]
    [MemberData(nameof(Editions))]
    public void CarelessPlayBreaksNothing(string edition)
    {
        using var monkey = new Monkey(edition, seed: 7);

        monkey.Play(TimeSpan.FromMinutes(5));

        Assert.Contains("table:NoScreens", monkey.Seen);
    }
}
