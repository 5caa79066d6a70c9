using Velmoran.Server;

namespace Velmoran.Tests.Server;

public sealed class MemoryTrimTests
{
    private const long MB = 1 << 20;

    // After a burst the server is quiet and holds far more than is alive; a busy server, or one that holds little, is left alone.
    [Theory]
    [InlineData(1, 250, 10, true)]
    [InlineData(15, 250, 10, true)]
    [InlineData(16, 250, 10, false)]
    [InlineData(400, 250, 10, false)]
    [InlineData(1, 70, 10, false)]
    [InlineData(1, 900, 800, true)]
    [InlineData(1, 850, 800, false)]
    public void AQuietServerGivesBackWhatItHoldsBeyondWhatIsAlive(long allocatedMB, long committedMB, long aliveMB, bool trims) =>
        Assert.Equal(trims, MemoryTrim.IsWorthTrimming(allocatedMB * MB, committedMB * MB, aliveMB * MB));
}
