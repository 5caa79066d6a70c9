using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

/// <summary>The player's side of the quick chat: who sits where, how often one may speak, and the bubbles.</summary>
public partial class BaseChatView : Component
{
    private List<ChatSeatData> _chatSeatDatas = [];
    private string _lastKnownPlayerID = "";
    private DateTime _lastSuccessfulMessageSendTime;
    private bool _isGameOver;

    public BaseChatMaster ChatMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;

    public IReadOnlyList<ChatMessageByKey> ChatMessagesByKey { get; set; } = [];

    private static BaseGameSettings Settings => BaseGameSettings.Instance;

    public virtual void Init() => ChatMasterRef.EChatMessage += ChatMessageReceived;

    /// <summary>Follows the table. After the game's end, the seats of its last state in play stay.</summary>
    public virtual void PrepareChat(BaseGameData gameData, string playerID, BaseGameSeatView[] seats)
    {
        _isGameOver = gameData.State is BaseGameData.GameState.Ended or BaseGameData.GameState.EndOfRound;
        ChatMasterRef.SetGameState(gameData, playerID);
        if (_isGameOver || gameData.FindClient(playerID) is not { } me)
            return;

        string[] known = [.. Others];
        _lastKnownPlayerID = playerID;
        _chatSeatDatas =
        [
            .. from client in gameData.Clients
               let index = SeatNumberConverter.LogicSeatToVisualSeat(gameData, me.Seat, client.Seat)
               select new ChatSeatData(client.ID, seats[index], index),
        ];

        // Once for each game and each newcomer: at every state, it would undo the muting of a single seat.
        MuteAsStored(gameData.CurrentTurnNum < 0 ? Others : Others.Except(known));
    }

    /// <summary>The window has changed its shape, and other views show the same seats.</summary>
    public void MoveToSeats(BaseGameSeatView[] seats)
    {
        _chatSeatDatas = _chatSeatDatas.ConvertAll(seat => seat with { GameSeatViewRef = seats[seat.VisualSeatIndex] });
        UpdateSeatsViewMuteState();
    }

    public virtual void ChatButtonPressed(string message)
    {
        double silentFor = (Clock.UtcNow - _lastSuccessfulMessageSendTime).TotalSeconds;
        if (GetAllMuted())
            PopupViewRef.ShowNotification(TranslateUtil.Translate("enablechat"));
        else if (!_isGameOver && silentFor <= Settings.MinTimeBetweenChatMessages)
            PopupViewRef.ShowNotification(TranslateUtil.Translate("pleasewaitafewsecondsbetweenchatmessages"));
        else if (ChatMasterRef.SendRoomChat(_lastKnownPlayerID, message))
            _lastSuccessfulMessageSendTime = Clock.UtcNow;
    }

    protected virtual void ChatMessageReceived(string sender, string messageKey)
    {
        var seat = _chatSeatDatas.Find(each => each.PlayerID == sender)?.GameSeatViewRef;
        foreach (var preset in ChatMessagesByKey.Where(preset => preset.Key == messageKey))
            seat?.ShowChatBubble(preset.Message, preset.Emoji);
    }

    /// <summary>A phrase or an emoji that a player can send.</summary>
    /// <param name="Key">What travels to the other players.</param>
    /// <param name="Message">The translation key of the bubble's text.</param>
    /// <param name="Emoji">Shown in place of the text, if there is one.</param>
    public sealed record ChatMessageByKey(string Key, string Message, Sprite? Emoji = null);

    private sealed record ChatSeatData(string PlayerID, BaseGameSeatView GameSeatViewRef, int VisualSeatIndex);
}
