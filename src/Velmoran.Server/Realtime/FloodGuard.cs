namespace Velmoran.Server.Realtime;

/// <summary>A client's allowance of requests, in which a small request costs 1. It allows bursts and refills steadily.</summary>
internal sealed class FloodGuard(TimeProvider time)
{
    public const double Burst = 500;

    /// <summary>Ten times what the quickest hands produce.</summary>
    public const double PerSecond = 50;

    private double _allowance = Burst;
    private DateTimeOffset _refilledAt = time.GetUtcNow();

    public bool TrySpend(double cost)
    {
        var now = time.GetUtcNow();
        _allowance = Math.Min(Burst, _allowance + (Math.Max(0, (now - _refilledAt).TotalSeconds) * PerSecond)) - cost;
        _refilledAt = now;
        return _allowance >= 0;
    }
}
