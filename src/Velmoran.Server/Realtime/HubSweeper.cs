/*
 * Runs one sweep of the gate per timer tick, the first a full interval after the start; the next
 * tick is awaited only once a sweep has returned, so two never overlap.
 */
namespace Velmoran.Server.Realtime;

/// <summary>Has the <see cref="HubGate"/> close the connections of accounts that are gone, every so often.</summary>
internal sealed class HubSweeper(HubGate gate, TimeProvider time, ILogger<HubSweeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(HubGate.SweepInterval, time);
        // Disposing the timer makes the pending wait return false, so stopping ends the loop
        // without a cancellation exception.
        using var stop = stoppingToken.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            try
            {
                await gate.SweepAsync();
            }
            catch (Exception error) when (error is System.Data.Common.DbException or DbUpdateException)
            {
                log.LogError(error, "The accounts of the hubs' connections could not be looked for; the next sweep tries again.");
            }
        }
    }
}
