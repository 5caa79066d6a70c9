/*
 * Shows how long a player must wait for energy. Fill stores the player's record and refreshes at
 * once, after which OnFixedStep refreshes about once a second.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>Counts down to the next unit of energy, for a player who has none left.</summary>
public sealed class NotEnoughEnergyPopupView : Component
{
    private const float RefreshSeconds = 1;

    private PlayerData? _playerData;
    private float _lastUpdateTime;

    public Label NextGameAvailableText { get; set; } = null!;

    public void Fill(PlayerData playerData)
    {
        _playerData = playerData;
        Refresh();
    }

    protected override void OnFixedStep()
    {
        _lastUpdateTime += Clock.FixedDelta;
        if (_lastUpdateTime >= RefreshSeconds)
            Refresh();
    }

    private void Refresh()
    {
        // Reset before the null check, so an unfilled popup also waits a full second between
        // tries.
        _lastUpdateTime = 0;
        if (_playerData is null)
            return;

        // For example, 3725 seconds show as 01, 02 and 05. At zero or below the label is hidden.
        var left = TimeSpan.FromSeconds(_playerData.TimeLeftToNextEnergySeconds);
        NextGameAvailableText.Active = left > TimeSpan.Zero;
        if (NextGameAvailableText.Active)
            NextGameAvailableText.SetKey("nextgameavailablein", $"{left.Hours:D2}", $"{left.Minutes:D2}", $"{left.Seconds:D2}");
    }
}
