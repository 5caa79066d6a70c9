using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Game.Rooms;

/// <summary>Quick chat at a table. Only the keys of fixed phrases and emojis travel; each device shows its own words.</summary>
public partial class BaseChatMaster : Component
{
    /// <summary>A message was accepted: its sender's id and its key.</summary>
    public event Action<string, string>? EChatMessage;

    public RandomHelper RandomHelperRef { get; set; } = null!;
    public BaseMultiplayerMaster MultiplayerMasterRef { get; set; } = null!;
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;

    public string[] PossibleChatMessages { get; set; } =
    [
        "goodluck", "nicemove", "wellplayed", "wow", "thanks", "loveit", "goodgame", "bestgameofmylife", "pleasemakeamove",
        "emoji_love", "emoji_blush", "emoji_wink", "emoji_laugh", "emoji_wow",
        "emoji_sleep", "emoji_sad", "emoji_crushed", "emoji_angry", "emoji_heart",
    ];

    /// <summary>The ids of the players whose messages are dropped.</summary>
    public List<string> MutedPlayers { get; } = [];

    /// <summary>The state last given to <see cref="SetGameState"/>.</summary>
    protected BaseGameData? LastKnownGameData { get; private set; }

    /// <summary>Follows the table, so that its computer players can take part.</summary>
    public void SetGameState(BaseGameData gameData, string playerID)
    {
        SetAIChatClients(gameData);
        if (AIChatClients.Count > 0 && gameData.MasterID == playerID)
            CommentOnGameLocal(gameData);
        LastKnownGameData = gameData;
    }

    public void MutePlayer(bool doMute, string playerID)
    {
        MutedPlayers.Remove(playerID);
        if (doMute)
            MutedPlayers.Add(playerID);
    }

    public bool IsMessageLegal(string key) => PossibleChatMessages.Contains(key);

    /// <summary>Sends a key to everybody in the room, this device included; false for a key that is not on the list.</summary>
    public bool SendRoomChat(string senderID, string message)
    {
        if (!CheckLegal(message))
            return false;
        MultiplayerMasterRef.SendChatMessage(senderID, message);
        BaseAnalyticsMaster.SendChatEvent(message, isAI: FindPartner(senderID) is not null);
        return true;
    }

    /// <summary>Lets the computer players remark on a new state. Runs on the host alone, while it has chat partners.</summary>
    protected virtual void CommentOnGameLocal(BaseGameData gameData)
    {
    }

    protected override void OnStart() => MultiplayerMasterRef.EChatMessageReceived += ChatMessage;

    // The room layer has already dropped messages sent under somebody else's id.
    private void ChatMessage(string senderID, string message)
    {
        if (!CheckLegal(message))
            return;
        if (MutedPlayers.Contains(senderID))
        {
            Log.Info("Chat sender was muted!");
            return;
        }

        EChatMessage?.Invoke(senderID, message);
        if (MultiplayerMasterRef.IsMaster)
            AIChatResponse(message, senderID);
    }

    private bool CheckLegal(string message)
    {
        var isLegal = IsMessageLegal(message);
        if (!isLegal)
            Log.Warning($"This message is illegal: {message}");
        return isLegal;
    }
}
