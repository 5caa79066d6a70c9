/*
 * Show hands over the player's record, and the end of every frame compares its two countdowns with
 * those last drawn, rewriting the labels when either has changed.
 */
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The strip's energy: the units left and the time until the next, or that play is free.</summary>
public sealed class EnergyView : Component
{
    private PlayerData? _player;
    private (int Refill, int FreePlay)? _shownSeconds;

    public Label AmountText { get; set; } = null!;
    public Label TimeText { get; set; } = null!;

    /// <summary>
    /// Clearing the drawn seconds forces a redraw, even if the new record has the same countdowns
    /// but another amount of energy.
    /// </summary>
    public void Show(PlayerData player) => (_player, _shownSeconds) = (player, null);

    protected override void OnEndOfFrame()
    {
        if (_player is null || _shownSeconds == (_player.TimeLeftToFullEnergySeconds, _player.TimeLeftToFreePlaySeconds))
            return;

        var (refill, freePlay) = (_shownSeconds = (_player.TimeLeftToFullEnergySeconds, _player.TimeLeftToFreePlaySeconds)).Value;
        var settings = BaseGameSettings.Instance;
        bool isFree = freePlay > 0;
        AmountText.Text = isFree ? "<sprite=endless>" : $"{_player.AvailableEnergy}/{settings.TotalEnergy}";
        TimeText.Active = !isFree && refill > 0;
        // Shifting by one keeps a full interval from reading as zero: at 600 seconds a unit, 1200
        // gives 10:00 and 601 gives 00:01.
        var untilNext = TimeSpan.FromSeconds(((refill - 1) % settings.EnergySingleFillTimeSeconds) + 1);
        TimeText.Text = untilNext.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
