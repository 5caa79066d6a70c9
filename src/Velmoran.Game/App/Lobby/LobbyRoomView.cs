using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>An open table as an entry of a lobby's list: its stake, turn time and seats.</summary>
public sealed class LobbyRoomView : Component
{
    /// <summary>A free seat of a table was clicked.</summary>
    public delegate void DSeatJoined(int seatNumber, LobbyRoomView room);

    public event DSeatJoined? ESeatJoined;

    /// <summary>In seat order.</summary>
    public List<LobbySeatView> Players { get; } = [];

    public Label BetAmount { get; set; } = null!;
    public Label TimeLimit { get; set; } = null!;
    public Widget BetAmountContainer { get; set; } = null!;

    public BasePreGameData? LobbyPreGameData { get; private set; }

    public bool IsFilled => LobbyPreGameData is not null;

    public void Fill(BasePreGameData lobbyPreGameData)
    {
        var settings = BaseGameSettings.Instance;
        LobbyPreGameData = lobbyPreGameData;
        BetAmount.Write(() => TranslateUtil.GetNumberString(settings.GetGameValue(lobbyPreGameData.GameValueIndex)));
        TimeLimit.Text = settings.GetGameTimeSec(lobbyPreGameData.TurnTimeIndex).ToString(CultureInfo.InvariantCulture);

        // Going by our own seats passes over any that a stranger's listing makes up.
        for (int seat = 0; seat < Players.Count; seat++)
            PopulateSeat(seat, lobbyPreGameData.IsFake ? null : lobbyPreGameData.Clients.Find(client => client.Seat == seat));
    }

    public void PopulateSeat(int index, BaseGameClient? client) => Players[index].Fill(client);

    public void OnSeatClicked(int index) => ESeatJoined?.Invoke(index, this);
}
