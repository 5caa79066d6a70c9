using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

// Counts the numbers up or down to their new values.
public partial class BaseProfileStripView
{
    private const float SinglePointAnimationTime = 0.05f;
    private const float MinAddedAnimationsTime = 2;
    private const float MaxAddedAnimationsTime = 5;

    // Shares of the counting time: how much of it one number takes, and where each starts.
    private const float ValueAnimationRatio = 0.6f;
    private const float XPStartTimeNormalized = 0;
    private const float ScoreStartTimeNormalized = 0.1f;
    private const float GoldCoinsStartTimeNormalized = 0.2f;

    private const float LargeScale = 1.3f;

    private Totals _end;
    private Routine? _counting;
    private bool _skipAnimation;

    /// <summary>The seconds before a change that the player brought about starts to count.</summary>
    public float AddedAnimationDelay { get; set; }

    /// <summary>Whether a count would be seen now. Until then it waits.</summary>
    protected virtual bool IsShowing => true;

    private Totals Shown
    {
        get => new(PlayerDataView.XPVal, PlayerDataView.ScoreVal, PlayerDataView.GoldCoinsVal);
        set => (PlayerDataView.XPVal, PlayerDataView.ScoreVal, PlayerDataView.GoldCoinsVal) = value;
    }

    public void HardSetPlayerData() => _skipAnimation = true;

    // Routines die with the node, and a count that died must not leave its numbers half way.
    protected override void OnDisabled()
    {
        if (_counting is not null)
            FinishCount();
    }

    private void CountTo(PlayerData player, PlayerData previousPlayerData, bool hardSet)
    {
        _end = Totals.Of(player);
        if (!IsRunning)
            FinishCount();
        else if (_counting is null or { IsDone: true })
            _counting = StartRoutine(PlayAddedAnimationsRoutine(hardSet, Totals.Of(previousPlayerData)));
    }

    // The end values are read afresh at every step, so a change in mid-count needs no count of its own.
    private IEnumerator PlayAddedAnimationsRoutine(bool hardSet, Totals start)
    {
        while (!IsShowing && !_skipAnimation)
            yield return null;
        if (Shown == _end && !_skipAnimation)
        {
            FinishCount();
            yield break;
        }

        if (AddedAnimationDelay > 0 && !hardSet)
            yield return Wait.Seconds(AddedAnimationDelay);

        float unlimited = start.DistanceTo(_end) * SinglePointAnimationTime;
        float seconds = Math.Clamp(unlimited, MinAddedAnimationsTime, MaxAddedAnimationsTime);
        for (float began = Clock.Time; Clock.Time - began <= seconds && !_skipAnimation;)
        {
            Draw(start, (Clock.Time - began) / seconds);
            yield return null;
        }

        FinishCount();
    }

    private void Draw(Totals start, float time)
    {
        if (GameSettingsRef.TypeOfEconomy != BaseGameSettings.EconomyType.Coin)
        {
            PlayerDataView.ScoreVal = Count(start.Score, _end.Score, time, ScoreTrophy);
            return;
        }

        Shown = new Totals(
            Count(start.XP, _end.XP, time - XPStartTimeNormalized, XPStar),
            Count(start.Score, _end.Score, time - ScoreStartTimeNormalized, ScoreTrophy),
            Count(start.Coins, _end.Coins, time - GoldCoinsStartTimeNormalized, GoldCoinsIcon));
    }

    private static int Count(int start, int end, float time, Widget? icon)
    {
        float progress = Math.Clamp(time / ValueAnimationRatio, 0, 1);
        icon?.Scale = new Vector2(start == end ? 1 : float.Lerp(1, LargeScale, Curves.ThereAndBack(progress)));
        return (int)(start + Math.Floor(progress * ((double)end - start)));
    }

    private void FinishCount()
    {
        (Shown, _skipAnimation, _counting) = (_end, false, null);
        foreach (var row in PlayerDataView.PlayerIntegerDataObjects)
            row.Icon?.Scale = Vector2.One;
    }

    private readonly record struct Totals(int XP, int Score, int Coins)
    {
        public static Totals Of(PlayerData player) => new(player.XP, player.Score, player.GoldCoins);

        public float DistanceTo(Totals other) =>
            Math.Max(Math.Abs((float)other.Coins - Coins), Math.Max(Math.Abs(other.Score - Score), Math.Abs(other.XP - XP)));
    }
}
