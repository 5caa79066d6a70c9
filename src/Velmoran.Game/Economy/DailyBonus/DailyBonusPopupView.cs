using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>Shows the seven-day run of daily bonuses as the backend has it, and asks again when the day ends.</summary>
/// <remarks>It runs while its popup is closed, because the day ends then too.</remarks>
public class DailyBonusPopupView : Component
{
    /// <summary>A day locks this long before it ends, so that no tap is counted for the next.</summary>
    private const float LockMarginSeconds = 3;
    private const float RefreshDelaySeconds = 0.5f;

    private DateTime _refreshTime;

    /// <summary>The run must be read again.</summary>
    public event Action? EUpdateDailyBonuses;

    public event Action? EDailyBonusCollectRequested;

    /// <summary>Where a day lies in the run. Both today, while it is open, and the day that comes next are present.</summary>
    public enum BonusTime
    {
        Past,
        Present,
        Future,
    }

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseAdsMaster AdsMasterRef { get; set; } = null!;

    public Widget LoadingContainer { get; set; } = null!;
    public Widget FinishedLoadingContainer { get; set; } = null!;
    public Widget ErrorContainer { get; set; } = null!;
    public Widget RewardedVideoAdActiveContainer { get; set; } = null!;
    public Widget RewardedVideoAdInactiveContainer { get; set; } = null!;
    public BaseProductView RewardedVideoProductView { get; set; } = null!;
    public Sprite[] SpritesByDay { get; set; } = [];
    public List<DailyBonusItemView> DailyBonusItems { get; } = [];

    private List<int> Prizes => BaseGameSettings.Instance.GetDailyBonusByPlayerGoldCoins(DatabaseMasterRef.Player.GoldCoins);

    public virtual void Init()
    {
        DatabaseMasterRef.EPlayerDataChanged += (_, _, _) => PlayerDataChanged();
        DailyBonusItemView.EDailyBonusClicked += DailyBonusClicked;
        DatabaseMasterRef.EGotDailyBonus += Fill;

        bool hasVideos = AdsMasterRef.RewardedAdProvider != BaseAdsMaster.AdProvider.None;
        (RewardedVideoAdActiveContainer.Active, RewardedVideoAdInactiveContainer.Active) = (hasVideos, !hasVideos);
        SetLoading();
        RewardedVideoProductView.Fill(
            new() { Kind = ProductDesc.ProductSpecification.RewardedAd, Description = ShopMaster.DailyBonusVideo },
            BaseAnalyticsMaster.ShopProductClickedType.RewardedVideoAdDailyBonus,
            picture: null);
    }

    public virtual void Fill(DailyBonusData? data)
    {
        if (data is null)
        {
            SetError();
            return;
        }

        FillItems(data);
        SetFinished();
        _refreshTime = Clock.UtcNow.AddSeconds(data.SecsRemaning + RefreshDelaySeconds);
        ScheduleRefresh();
    }

    public void SetLoading() => ShowOnly(LoadingContainer);

    public void SetError() => ShowOnly(ErrorContainer);

    public void SetFinished() => ShowOnly(FinishedLoadingContainer);

    /// <summary>Gets ready for the answer to a new query.</summary>
    public void ResetDailyBonusPopup()
    {
        CancelCall(nameof(FireUpdateDailyBonusesEvent));
        SetLoading();
    }

    public void FireUpdateDailyBonusesEvent() => EUpdateDailyBonuses?.Invoke();

    protected virtual void DailyBonusClicked() => EDailyBonusCollectRequested?.Invoke();

    // Game time stands still while the machine sleeps; the backend's day does not.
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && IsCallPending(nameof(FireUpdateDailyBonusesEvent)))
            ScheduleRefresh();
    }

    private void ScheduleRefresh() =>
        CallAfter(Math.Max(0, (_refreshTime - Clock.UtcNow).TotalSeconds), FireUpdateDailyBonusesEvent);

    private void FillItems(DailyBonusData data)
    {
        // After the seventh prize a new run is shown, whose first day comes next.
        bool isComplete = data.DaysInARow == DailyBonusData.DaysInRun - 1 && data.TakeStatus[data.DaysInARow];
        int today = isComplete ? -1 : data.DaysInARow;
        int lockDelay = (int)Math.Max(data.SecsRemaning - LockMarginSeconds, 0);
        int countdown = Math.Max(1, (int)Math.Ceiling(data.SecsRemaning));
        foreach (var item in DailyBonusItems)
        {
            int day = item.BonusDay;
            bool opened = !isComplete && data.TakeStatus[day];
            var (time, secondsLeft) = (day - today) switch
            {
                0 when !opened => (BonusTime.Present, 0),
                <= 0 => (BonusTime.Past, 0),
                1 => (BonusTime.Present, countdown),
                _ => (BonusTime.Future, 0),
            };
            item.Fill(Prizes[day], SpritesByDay[day], time, secondsLeft, opened, lockDelay);
        }
    }

    private void PlayerDataChanged()
    {
        RewardedVideoProductView.FillReward(DatabaseMasterRef.Player.GoldCoins);
        if (BaseGameSettings.Instance.DailyBonusHasThreshhold)
            DailyBonusItems.ForEach(item => item.FillBonusAmount(Prizes[item.BonusDay]));
    }

    private void ShowOnly(Widget state)
    {
        LoadingContainer.Active = state == LoadingContainer;
        ErrorContainer.Active = state == ErrorContainer;
        FinishedLoadingContainer.Active = state == FinishedLoadingContainer;
    }
}
