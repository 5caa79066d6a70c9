/*
 * Shows one seat either as taken, with picture, name and level, or as free, with its join button.
 */
using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>One seat of a listed table: its player, or a button to take it.</summary>
public sealed class LobbySeatView : Component
{
    public Button SeatButton { get; set; } = null!;
    public Widget PlayerDataContainer { get; set; } = null!;
    public Picture PlayerImage { get; set; } = null!;
    public Label PlayerName { get; set; } = null!;
    public Label PlayerLevel { get; set; } = null!;

    public void Fill(BaseGameClient? client)
    {
        // Visibility is set before the early return, so a seat that becomes free hides its last
        // player. The old name and level stay in the hidden labels until another client is filled
        // in.
        PlayerDataContainer.Active = PlayerImage.Active = client is not null;
        SeatButton.Active = client is null;
        if (client is null)
            return;

        ImageURLLoader.LoadImage(client.PlayersImageURL, PlayerImage);
        PlayerName.Text = RTLHelper.GetPlayerText(client.PlayersName);
        PlayerLevel.Text = client.PlayersLevel.ToString(CultureInfo.InvariantCulture);
    }
}
