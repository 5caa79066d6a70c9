using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>One tournament's card on the selection screen.</summary>
public sealed class TournamentTile : Component
{
    public Widget ActiveContainer { get; set; } = null!;
    public Widget InactiveContainer { get; set; } = null!;
    public Widget LoadingContainer { get; set; } = null!;
    public Widget InfoText { get; set; } = null!;
    public Widget ProgressContainer { get; set; } = null!;

    /// <summary>Counts the prizes and losses that wait on the tournament's screen.</summary>
    public NotificationIconView Badge { get; set; } = null!;

    public void SetAvailable(bool isAvailable) =>
        (ActiveContainer.Active, InactiveContainer.Active) = (isAvailable, !isAvailable);

    public void SetLoading(bool isLoading)
    {
        LoadingContainer.Active = isLoading;
        InfoText.Active = ProgressContainer.Active = !isLoading;
    }
}
