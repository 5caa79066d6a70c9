using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    /// <summary>When free play ends and the backend is to be asked again, by the local clock.</summary>
    private DateTime? _checkFreePlayAvailableTime;

    /// <summary>Energy was spent that the backend has not been told of.</summary>
    public bool PendingEnergyReduction { get; private set; }

    /// <summary>Spends one unit of energy, unless play is free for now or the edition has no energy.</summary>
    public void ReduceEnergy()
    {
        var usesEnergy = GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Subscription;
        if (!HasPlayer || !usesEnergy || Player.FreePlayStillActive)
            return;

        var previous = Player.Clone();
        Player.TimeLeftToFullEnergySeconds += GameSettingsRef.EnergySingleFillTimeSeconds;
        StorePlayer();
        EPlayerDataChanged?.Invoke(true, previous, true);

        PendingEnergyReduction = true;
        if (BackendManagerRef.ActiveUserData is not null)
            GetEnergyAndFreePlayStatus();
    }

    public void GetEnergyAndFreePlayStatus()
    {
        StartRoutine(BackendManagerRef.SyncEnergy(doReduce: PendingEnergyReduction));
        PendingEnergyReduction = false;
    }

    protected override void OnFrame()
    {
        if (_checkFreePlayAvailableTime is not { } due || Clock.Now <= due)
            return;

        _checkFreePlayAvailableTime = null;
        GetEnergyAndFreePlayStatus();
    }

    private void EnergyUpdated(bool success, int timeLeftToFreePlaySeconds, bool alreadyStartedFreePlay)
    {
        if (!success)
            return;

        var previous = Player.Clone();
        Player.TimeLeftToFreePlaySeconds = timeLeftToFreePlaySeconds;
        StorePlayer();
        EPlayerDataChanged?.Invoke(true, previous, true);
        if (timeLeftToFreePlaySeconds > 0)
            _checkFreePlayAvailableTime = Clock.Now.AddSeconds(timeLeftToFreePlaySeconds);
    }
}
