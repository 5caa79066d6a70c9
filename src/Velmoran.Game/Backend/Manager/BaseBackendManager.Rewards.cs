using System.Collections;
using System.Globalization;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    /// <summary>The answer to an energy query.</summary>
    public delegate void ParseEEnergyDel(bool success, int timeLeftToFreePlay, bool alreadyStartedFreePlay);

    public event ParseEEnergyDel? EGotEnergy;

    /// <summary>Carries the state of the run, or null on failure, and whether the query tried to collect.</summary>
    public event Action<DailyBonusData?, bool>? EGotDailyBonus;

    /// <summary>Asks how long free play lasts, with <paramref name="doReduce"/> after spending one unit of energy.</summary>
    public IEnumerator SyncEnergy(bool doReduce)
    {
        yield return null;
        if (ActiveUserData is not { } record)
        {
            Fail();
            yield break;
        }

        Dictionary<string, BackendValue> request = new() { ["anonymousUserID"] = record.objectId, ["doReduce"] = doReduce };
        yield return RunWithRetries(
            () => Layer.ExecuteCloudFunction("GetMyEnergy", request), ParseEnergyResultAndFireGotEnergyEvent, Fail);

        void Fail() => FireGotEnergyEvent(false, 0, false);
    }

    /// <summary>Asks for the state of the daily bonus, with <paramref name="doTake"/> after collecting today's.</summary>
    /// <param name="doTake">Whether to take today's.</param>
    /// <param name="carried">The run that the player's coins are on, which the record follows when it knows less.</param>
    public IEnumerator GetDailyBonus(bool doTake, (string Start, int DaysTaken) carried = default)
    {
        DailyBonusData? bonus = null;
        if (ActiveUserData is { } record)
        {
            Dictionary<string, BackendValue> request = new()
            {
                ["privateDataID"] = record.objectId,
                ["doTake"] = doTake,
                ["isDatabaseRequest"] = true,
            };
            if (carried.Start is { Length: > 0 })
                (request["carriedRunStart"], request["carriedDaysTaken"]) = (carried.Start, carried.DaysTaken);
            yield return Run(
                () => Layer.ExecuteCloudFunction("GetMyDailyBonus", request), call => bonus = call.Answer<DailyBonusData>());
        }

        EGotDailyBonus?.Invoke(bonus is { IsWellFormed: true } ? bonus : null, doTake);
    }

    public void FireGotEnergyEvent(bool success, int timeLeftToFreePlay, bool alreadyStartedFreePlay) =>
        EGotEnergy?.Invoke(success, timeLeftToFreePlay, alreadyStartedFreePlay);

    private bool ParseEnergyResultAndFireGotEnergyEvent(BackendProcess call)
    {
        if (call.ResultJSON?.Split(',') is not [var time, var started, ..]
            || !double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds))
        {
            return false;
        }

        FireGotEnergyEvent(true, int.CreateSaturating(milliseconds / 1000), started == "true");
        return true;
    }
}
