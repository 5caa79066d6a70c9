/*
 * Supplies the time in seconds that turn deadlines are measured against, and the time left in the
 * current turn.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const double LowestSynchronisedTime = 1000;

    private double _lastKnownServerTime;
    private DateTime _lastKnownServerTimeTakenAt;

    /// <summary>The game clock: the device's in single play, else the server's, which runs on without a connection.</summary>
    public double GetServerTimeSec(bool useLocalTime)
    {
        var now = Clock.UtcNow;
        if (useLocalTime)
            return (double)now.Ticks / TimeSpan.TicksPerSecond;

        double serverTime = Client.ServerTime;
        // At 1000 or below, the server's reading is passed over and the last result is advanced by
        // the device time since the previous call: 5000, asked again 2 seconds later, gives 5002.
        // The timestamp is replaced only afterwards, because this sum needs the old one.
        _lastKnownServerTime = serverTime > LowestSynchronisedTime
            ? serverTime
            : _lastKnownServerTime + (now - _lastKnownServerTimeTakenAt).TotalSeconds;
        _lastKnownServerTimeTakenAt = now;
        return _lastKnownServerTime;
    }

    public virtual float TurnTimeRemainingSec(BaseGameData? gameData)
    {
        if (gameData is null)
            return 0;

        bool isSingle = gameData.PlayersType == BaseGameData.GamePlayersType.Single;
        // A paused single game returns its stored remainder; otherwise the result turns negative
        // once the deadline has passed.
        return isSingle && gameData.IsPaused
            ? gameData.RemaningTimeAtStartOfPauseSec
            : (float)(gameData.EndOfCurrentTurnServerTimeSec - GetServerTimeSec(useLocalTime: isSingle));
    }
}
