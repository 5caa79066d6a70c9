using Velmoran.Game.Backend;

namespace Velmoran.Game.Competitions;

// The player's standing, which outlives a restart.
public abstract partial class VelmPhasedCompetitionController
{
    protected abstract string HAS_PENDING_PRIZE_KEY { get; }
    protected abstract string HAS_PENDING_LOSS_KEY { get; }
    protected abstract string HAS_PENDING_PLAYER_RANK_KEY { get; }
    protected abstract string PHASE_NUM_AT_COMPETITION_REGISTRATION_KEY { get; }
    protected abstract string GOLD_COINS_LEVEL_AT_COMPETITION_START_KEY { get; }
    protected abstract string GOLD_COINS_LEVEL_AT_COMPETITION_END_KEY { get; }

    private string ENDED_PHASES_KEY => CompetitionListingName + "EndedPhases";

    /// <summary>The coins that have been won and not collected yet.</summary>
    private int PendingPrize
    {
        get => LocalStorageRef.GetSetting(HAS_PENDING_PRIZE_KEY, 0);
        set => LocalStorageRef.SetSetting(HAS_PENDING_PRIZE_KEY, value);
    }

    private bool PendingLoss
    {
        get => LocalStorageRef.GetFlag(HAS_PENDING_LOSS_KEY);
        set => LocalStorageRef.SetFlag(HAS_PENDING_LOSS_KEY, value);
    }

    /// <summary>The row that won the pending prize, from 0.</summary>
    private int PendingPlayerRank
    {
        get => LocalStorageRef.GetSetting(HAS_PENDING_PLAYER_RANK_KEY, -1);
        set => LocalStorageRef.SetSetting(HAS_PENDING_PLAYER_RANK_KEY, value);
    }

    /// <summary>The phase of the last join or game start.</summary>
    private int PhaseNumAtCompetitionStart
    {
        get => LocalStorageRef.GetSetting(PHASE_NUM_AT_COMPETITION_REGISTRATION_KEY, -1);
        set => LocalStorageRef.SetSetting(PHASE_NUM_AT_COMPETITION_REGISTRATION_KEY, value);
    }

    /// <summary>The level of the player's entry in the running phase; -1 without one.</summary>
    private int GoldCoinsLevelAtCompetitionStart
    {
        get => LocalStorageRef.GetSetting(GOLD_COINS_LEVEL_AT_COMPETITION_START_KEY, -1);
        set => LocalStorageRef.SetSetting(GOLD_COINS_LEVEL_AT_COMPETITION_START_KEY, value);
    }

    /// <summary>The level of the last prize or loss notice.</summary>
    private int GoldCoinsLevelAtCompetitionEnd
    {
        get => LocalStorageRef.GetSetting(GOLD_COINS_LEVEL_AT_COMPETITION_END_KEY, -1);
        set => LocalStorageRef.SetSetting(GOLD_COINS_LEVEL_AT_COMPETITION_END_KEY, value);
    }

    /// <summary>Each read gives a copy.</summary>
    private EndedPhases EndedPhases
    {
        get => BackendJson.Parse<EndedPhases>(LocalStorageRef.GetSetting(ENDED_PHASES_KEY, "")) ?? new();
        set => LocalStorageRef.SetSetting(ENDED_PHASES_KEY, BackendJson.Write(value));
    }
}
