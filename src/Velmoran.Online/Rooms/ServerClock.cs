using System.Diagnostics;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

/// <summary>The server's time as the client reckons it: the last reading, carried on by the game's own clock.</summary>
internal sealed class ServerClock
{
    private const double ReadingInterval = 30;

    private double? _offset;
    private double _askedAt = double.NegativeInfinity;
    private double _localNow;
    private double _latest;

    /// <summary>Unix time in seconds, or 0 without a reading from this connection. It never falls.</summary>
    public double Seconds => _offset is { } offset ? _latest = Math.Max(_latest, _localNow + offset) : 0;

    public bool IsReadingDue => _localNow - _askedAt >= ReadingInterval;

    public void Advance(double localNow) => _localNow = localNow;

    public RoomRequest.GetTime Ask()
    {
        _askedAt = _localNow;
        return new RoomRequest.GetTime(Stopwatch.GetTimestamp());
    }

    /// <summary>The reading is as old as half its round trip, plus the time that it waited for this frame.</summary>
    public void Take(RoomEvent.Time reading, long arrivedAt)
    {
        var age = Stopwatch.GetElapsedTime(reading.Stamp, arrivedAt) / 2 + Stopwatch.GetElapsedTime(arrivedAt);
        _offset = reading.Seconds + age.TotalSeconds - _localNow;
    }

    public void Forget()
    {
        _offset = null;
        _askedAt = double.NegativeInfinity;
    }
}
