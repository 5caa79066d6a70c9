using Velmoran.Server;

namespace Velmoran.Tests.Server;

public sealed class MemoryTrimTests
{
    private const long MB = 1 << 20;

    // After a burst the server is quiet and holds far more than is alive; a busy server, or one that holds little, is left alone.
    // A small server under a steady load allocates little in an interval, and its young objects grow for minutes after the last
    // collection, whose own figures show nothing of them.
    [Theory]
    [InlineData(1, 250, 0, 10, true)]
    [InlineData(15, 250, 0, 10, true)]
    [InlineData(16, 250, 0, 10, false)]
    [InlineData(400, 250, 0, 10, false)]
    [InlineData(1, 70, 0, 10, false)]
    [InlineData(1, 900, 0, 800, true)]
    [InlineData(1, 850, 0, 800, false)]
    [InlineData(5, 60, 300, 40, true)]
    [InlineData(5, 60, 90, 40, false)]
    [InlineData(400, 60, 300, 40, false)]
    public void AQuietServerGivesBackWhatItHoldsBeyondWhatIsAlive(
        long allocatedMB, long committedMB, long heldNowMB, long aliveMB, bool trims) =>
        Assert.Equal(trims, MemoryTrim.IsWorthTrimming(allocatedMB * MB, committedMB * MB, heldNowMB * MB, aliveMB * MB));
}
