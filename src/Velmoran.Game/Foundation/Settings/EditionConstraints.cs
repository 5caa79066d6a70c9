/*
 * Decides whether a loaded edition may be used at all. Edition.FromValues calls Check after
 * assigning the merged values, so settings that break a rule end in an EditionException and are
 * not returned. Check goes through one ordered table, whose entries pair a field and the wording
 * of its demand with a test over the whole settings object, because some limits compare one value
 * with another. A new rule belongs in that table, after the entries whose success it relies on.
 */
using Velmoran.Game.Model;
using Velmoran.Protocol;
using static Velmoran.Game.Foundation.BaseGameSettings;

namespace Velmoran.Game.Foundation;

/// <summary>What the rest of the game takes for granted about an edition's values, however they are tuned.</summary>
internal static class EditionConstraints
{
    /// <summary>
    /// The pattern for GameTimesLowToHigh asks for three entries so that this index exists; the
    /// pattern and the messages spell the number out and must change with it.
    /// </summary>
    private const int CompetitionTimeIndex = 2;
    /// <summary>
    /// Compared with entry 1, the shortest timed turn, since entry 0 is the untimed 0. The list
    /// ascends, so the later times pass too: 10 is refused, 11 is accepted.
    /// </summary>
    private const int ComputerThinkingSeconds = 10;
    /// <summary>
    /// Added to both network timeouts: with timeouts of 20 and 15 seconds, the fail-safe time must
    /// be above 45.
    /// </summary>
    private const int RegistrationSeconds = 10;

    /// <summary>
    /// Must stay above the table: static fields are initialised in textual order, and the table
    /// puts this text into a message while it is being built.
    /// </summary>
    private static readonly string KnownDifficulties =
        string.Join(", ", Difficulty.All.Select(difficulty => $"{difficulty.Value} ({difficulty.NameKey})"));

    /// <summary>
    /// Order matters. The test of GameTimesLowToHigh[1] and the one of GameValuesLowToHigh[0] index
    /// lists whose length an earlier entry has proved; placed before it, they would fail with an
    /// index error instead of naming the field. The play-now stakes must be an unbroken run from 0:
    /// with five stakes, 0, 1, 2 passes, but 0, 2 fails, and so does a run of six.
    /// </summary>
    private static readonly Constraint[] All =
    [
        new(nameof(BaseGameSettings.LocalStorageVersion), "must not be empty", s => s.LocalStorageVersion.Length > 0),
        new(nameof(BaseGameSettings.BundleID), "must not be empty", s => s.BundleID.Length > 0),
        new(nameof(BaseGameSettings.LanguageDefault), "must be a supported language",
            s => s.SupportedLanguages.Contains(s.LanguageDefault)),

        new(nameof(BaseGameSettings.GameTimesLowToHigh), "must start with 0, ascend, and reach the competitions' index 2",
            s => s.GameTimesLowToHigh is [0, _, _, ..] && Ascends(s.GameTimesLowToHigh)),
        new(nameof(BaseGameSettings.GameTimesLowToHigh), "must allow over 10 s a turn, or computer players never move",
            s => s.GameTimesLowToHigh[1] > ComputerThinkingSeconds),
        OnlineTimes(nameof(BaseGameSettings.AllowedCustomGameTimeIndexes), s => s.AllowedCustomGameTimeIndexes),
        OnlineTimes(nameof(BaseGameSettings.AllowedPrivateGameTimeIndexes), s => s.AllowedPrivateGameTimeIndexes),
        OnlineTimes(nameof(BaseGameSettings.AllowedPlayNowTimeIndexes), s => s.AllowedPlayNowTimeIndexes),
        new(nameof(BaseGameSettings.AllowedPlayNowTimeIndexes), "must leave index 2 to competitions",
            s => !s.AllowedPlayNowTimeIndexes.Contains(CompetitionTimeIndex)),

        new(nameof(BaseGameSettings.GameValuesLowToHigh), "must ascend from above 0",
            s => s.GameValuesLowToHigh is [> 0, ..] && Ascends(s.GameValuesLowToHigh)),
        new(nameof(BaseGameSettings.AllowedPlayNowGameValueIndexes), "must count 0, 1, 2, … within the stakes",
            s => s.AllowedPlayNowGameValueIndexes is [_, ..] indexes
                && indexes.SequenceEqual(Enumerable.Range(0, s.GameValuesLowToHigh.Count).Take(indexes.Count))),
        new(nameof(BaseGameSettings.GameValueRatioForRecomendationToPlayThisValue), "must be at least 1",
            s => s.GameValueRatioForRecomendationToPlayThisValue >= 1),
        new(nameof(BaseGameSettings.HouseCommission), "must be a share below 1", s => s.HouseCommission is >= 0 and < 1),

        new(nameof(BaseGameSettings.AvailableSeats), "must be 4: the tutorial, competitions and XP table count on it",
            s => s.AvailableSeats == 4),
        new(nameof(BaseGameSettings.MinRackWidth), "must be above 0", s => s.MinRackWidth > 0),
        new(nameof(BaseGameSettings.RackHeight), "must be above 0", s => s.RackHeight > 0),
        BoardRatio(nameof(BaseGameSettings.MinimalBoardSizeRatio), s => s.MinimalBoardSizeRatio),
        BoardRatio(nameof(BaseGameSettings.AIBoardSizeRatio), s => s.AIBoardSizeRatio),
        new(nameof(BaseGameSettings.SinglePlayerDifficulties), "must not be empty", s => s.SinglePlayerDifficulties.Count > 0),
        new(nameof(BaseGameSettings.SinglePlayerDifficulties), $"must name only the computer's difficulties: {KnownDifficulties}",
            s => s.SinglePlayerDifficulties.TrueForAll(value => Difficulty.Find(value) is not null)),

        new(nameof(BaseGameSettings.DealTime), "must be above 0.5", s => s.DealTime > 0.5f),
        new(nameof(BaseGameSettings.TurnsToKickInactivePlayer), "must be 2, as the popup says",
            s => s.TurnsToKickInactivePlayer == 2),
        new(nameof(BaseGameSettings.FailSafeMenuReturnTime), "must outlast connecting, searching and registering",
            s => s.FailSafeMenuReturnTime > s.RealtimeConnectionTimeout + s.LobbyCacheRefreshTimeoutLong + RegistrationSeconds),
        new(nameof(BaseGameSettings.TimeToRestartFullyDisconnectedGame), "must be finite: an empty room lives as long",
            s => s.TimeToRestartFullyDisconnectedGame > 0 && float.IsFinite(s.TimeToRestartFullyDisconnectedGame)),
        new(nameof(BaseGameSettings.TimeToNotifyTimeoutOfRestartFullyDisconnectedGame), "must outlast the time to re-enter",
            s => s.TimeToNotifyTimeoutOfRestartFullyDisconnectedGame > s.TimeToRestartFullyDisconnectedGame),
        new(nameof(BaseGameSettings.InvitationalGameExpiryTimeSeconds), "must be under a day",
            s => s.InvitationalGameExpiryTimeSeconds > 0 && s.InvitationalGameExpiryTimeSeconds < TimeSpan.SecondsPerDay),

        new(nameof(BaseGameSettings.TotalEnergy), "must be above 0", s => s.TotalEnergy > 0),
        new(nameof(BaseGameSettings.EnergySingleFillTimeSeconds), "must be above 0", s => s.EnergySingleFillTimeSeconds > 0),
        new(nameof(BaseGameSettings.MinRewardedVideoAdReward), "must cover the lowest stake, so that a broke player recovers",
            s => s.MinRewardedVideoAdReward >= s.GameValuesLowToHigh[0]),
        new(nameof(BaseGameSettings.DailyBonusPrizesByGoldCoinsTopLimits), "must ascend to no limit, with seven prizes each",
            s => BracketsAreWhole(s.DailyBonusPrizesByGoldCoinsTopLimits)),
        new(nameof(BaseGameSettings.TypeOfLobby), "must not be TableLobbyAndCreate: no menu leads to a list of tables",
            s => s.TypeOfLobby != LobbyType.TableLobbyAndCreate),
        new(nameof(BaseGameSettings.HasServer), "must be on for online play, ads and competitions",
            s => s.HasServer || !(s.TypeOfLobby != LobbyType.NoLobby || s.AllowPrivateGame || s.AllowInvitationalGame
                || s.HasAds || s.HasCompetitions)),
    ];

    /// <summary>Throws for the first constraint that is broken; later ones may rely on those before them.</summary>
    public static void Check(BaseGameSettings settings)
    {
        // Find gives null when every constraint holds. Otherwise field and demand join into one
        // sentence, such as "RackHeight must be above 0."
        if (Array.Find(All, constraint => !constraint.Holds(settings)) is { } broken)
            throw new EditionException(settings.EditionName, $"{broken.Field} {broken.Demand}.");
    }

    /// <summary>
    /// Index 0 is refused because it stands for a turn without a limit. With five game times,
    /// indexes 1 to 4 pass. The count is tested separately, since TrueForAll is true for an empty
    /// list.
    /// </summary>
    private static Constraint OnlineTimes(string field, Func<BaseGameSettings, List<int>> indexes) =>
        new(field, "must name timed turns only, or a vanished player blocks the table",
            s => indexes(s).Count > 0 && indexes(s).TrueForAll(index => index > 0 && index < s.GameTimesLowToHigh.Count));

    /// <summary>
    /// Both sides are floats, so a ratio written as exactly 3.34 in the edition's data passes.
    /// </summary>
    private static Constraint BoardRatio(string field, Func<BaseGameSettings, float> ratio) =>
        new(field, "must be at least 3.34, so that a full run fits", s => ratio(s) >= 3.34f);

    /// <summary>
    /// The pattern demands a last bracket without limit and collects those before it. The 0 put in
    /// front makes the first limit positive: 100, 500, no limit is checked as 0, 100, 500. A lone
    /// unlimited bracket passes, an empty list does not, and the prize count applies to the
    /// unlimited bracket too.
    /// </summary>
    private static bool BracketsAreWhole(List<DailyBonusPrizesByGoldCoinsTopLimit> brackets) =>
        brackets is [.. var limited, { GoldCoinsTopLimit: DailyBonusPrizesByGoldCoinsTopLimit.NoLimit }]
        && Ascends([0, .. limited.Select(bracket => bracket.GoldCoinsTopLimit)])
        && brackets.TrueForAll(bracket => bracket.DailyBonusPrizesByDay.Count == DailyBonus.Days);

    /// <summary>
    /// Compares neighbours, so 0, 30, 60 is tested as (0, 30) and (30, 60), and equal values fail.
    /// Lists of none or one pass, which is why callers check the length themselves.
    /// </summary>
    private static bool Ascends(List<int> values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);

    private sealed record Constraint(string Field, string Demand, Func<BaseGameSettings, bool> Holds);
}
