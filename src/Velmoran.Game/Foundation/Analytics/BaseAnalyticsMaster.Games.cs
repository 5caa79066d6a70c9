/*
 * Reports the life of a game, from the press that asks for it through its moves to its end.
 * SendUIGameStartEvent stores the time and the kind of game in shared state, and
 * SendStartGameEvent later reads both to name its event and measure the wait. SendGameEvent
 * describes a running game through PlayersFromGameData and asks the instance registered by Init
 * who won and which room it is in. The other methods need no earlier call and pass their arguments
 * on to LogEvent.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

// Games, moves and the table's controls.
public abstract partial class BaseAnalyticsMaster
{
    /// <summary>
    /// Folds the ways of asking into kinds of game: joining an existing table, joining an empty one
    /// and starting a custom one all count as CustomGame. A way left out of this table would be
    /// stored as UnKnown.
    /// </summary>
    private static readonly Dictionary<UIGameStartEventType, GameType> GameTypeByStart = new()
    {
        [UIGameStartEventType.PlayNow] = GameType.PlayNow,
        [UIGameStartEventType.SinglePlayer] = GameType.Practice,
        [UIGameStartEventType.JoinExisting] = GameType.CustomGame,
        [UIGameStartEventType.JoinEmpty] = GameType.CustomGame,
        [UIGameStartEventType.StartCustomGame] = GameType.CustomGame,
        [UIGameStartEventType.CreatePrivateGame] = GameType.PrivateGame,
        [UIGameStartEventType.PlayAgainCustomOrPlayNow] = GameType.PlayAgainMultiplayer,
        [UIGameStartEventType.CreateInvitationalGame] = GameType.InvitationalGame,
        [UIGameStartEventType.JoinInvitational] = GameType.InvitationalGame,
        [UIGameStartEventType.GenericCompetition] = GameType.GenericCompetition,
        [UIGameStartEventType.BestOf5Game] = GameType.BestOf5Game,
        [UIGameStartEventType.ScoreRushGame] = GameType.ScoreRushGame,
        [UIGameStartEventType.PvPGame] = GameType.PvPGame,
    };

    /// <summary>
    /// Kinds missing here, such as PvPGame or BestOf5Game, send no start event of their own; for
    /// them GameStartUI is the record of the request.
    /// </summary>
    private static readonly Dictionary<GameType, string> StartEventByGameType = new()
    {
        [GameType.PlayNow] = "StartGamePlayNow",
        [GameType.PrivateGame] = "StartGamePrivateGame",
        [GameType.Practice] = "StartGameSinglePlayer",
        [GameType.CustomGame] = "StartGameCustomGame",
        [GameType.PlayAgainMultiplayer] = "StartGamePlayAgain",
        [GameType.InvitationalGame] = "StartGameInvitational",
    };

    /// <summary>Reports that a game was asked for, and remembers its kind for the events that follow.</summary>
    public static void SendUIGameStartEvent(UIGameStartEventType type, int gameValue, int gameTime, int matchmakingLevel)
    {
        // Both values stay until the next request; SendStartGameEvent and the entry fee in
        // SendSpendMoneyEvent depend on them.
        Shared.Value.TimePressedPlayButton = Clock.Time;
        Shared.Value.LastKnownGameType = GameTypeByStart.GetValueOrDefault(type);
        LogEvent("GameStartUI",
        [
            new("GameStartType", type),
            new("GameValue", gameValue),
            new("GameTime", gameTime),
            new("MatchmakingLevel", matchmakingLevel),
        ]);
    }

    public static void SendStartGameEvent()
    {
        // The wait is a difference of two Clock.Time readings: pressed at 12 and started at 15.5
        // sends 3.5. Nothing is reset here, so a second call without a new request measures from
        // the same press.
        if (StartEventByGameType.TryGetValue(Shared.Value.LastKnownGameType, out string? eventName))
            LogEvent(eventName, [new("TimeSincePressedPlay", Clock.Time - Shared.Value.TimePressedPlayButton)]);
    }

    public static void SendGameEvent(BaseGameData? gameData, GameAnalyticsMoment moment)
    {
        if (gameData is null)
            return;

        var master = Shared.Value.Instance;
        // The winner is worked out at Master_End alone; at other moments, Client_Win included, the
        // flag is 0. Before Init there is no instance, so the comparison with true gives false and
        // the room name goes out as an empty text.
        bool isHumanVictory = moment == GameAnalyticsMoment.Master_End && master?.IsHumanVictoryLocal(gameData) == true;
        LogEvent("Game",
        [
            .. PlayersFromGameData(gameData),
            new("GameEventType", moment),
            new("IsHumanVictory", isHumanVictory ? 1 : 0),
            new("RoomName", master?.MultiplayerMasterRef?.GetRoomName()),
        ]);
    }

    /// <summary>
    /// Humans depends on the kind of game. With four clients of whom two are ActiveHuman, Single
    /// gives 1, Multiplayer gives 2, and any other kind gives 4.
    /// </summary>
    public static AllAnalyticsParam[] PlayersFromGameData(BaseGameData gameData) =>
    [
        new("PlayersType", gameData.PlayersType),
        new("TotalPlayers", gameData.Clients.Count),
        new("TurnTimeIndex", gameData.TurnTimeIndex),
        new("GameValueIndex", gameData.GameValueIndex),
        new("Humans", gameData.PlayersType switch
        {
            BaseGameData.GamePlayersType.Single => 1,
            BaseGameData.GamePlayersType.Multiplayer => gameData.Clients.Count(IsPerson),
            _ => gameData.Clients.Count,
        }),
    ];

    /// <summary>
    /// The flag goes as the number 1 or 0; passed as a bool it would become the text "True" or
    /// "False", as IsAI does in SendChatEvent.
    /// </summary>
    public static void SendMoveTimeEvent(int gameTime, bool playerMove, float moveTime, MoveType moveType) => LogEvent(
        "MoveTimeEvent",
        [new("GameTime", gameTime), new("PlayerMove", playerMove ? 1 : 0), new("MoveTime", moveTime), new("MoveType", moveType)]);

    /// <summary>
    /// A parameter holds a text, a long or a double, and the upper half of the ulong range does not
    /// fit a long, so the move goes as a double.
    /// </summary>
    public static void SendAIMoveSwapEvent(AIMoveEventType type, ulong data, BaseGameData gameData) => LogEvent("AIMoveSwapEvent",
    [
        new("EventType", type),
        new("MoveBinaryRepresentation", (double)data),
        new("PlayersType", gameData.PlayersType),
        new("TurnTimeIndex", gameData.TurnTimeIndex),
    ]);

    public static void SendBecameMasterEvent() => LogEvent("BecameMaster");

    public static void SendEndGameHackEvent(int currencyAmount) =>
        LogEvent("EndGameCurrencyHack", [new("CurrencyAmount", currencyAmount)]);

    public static void SendDisconnectionEvent(string cause) => LogEvent("Disconnection", "DisconnectionCause", cause);

    public static void SendChatEvent(string chatMessage, bool isAI) =>
        LogEvent("Chat", [new("ChatMessage", chatMessage), new("IsAI", isAI), new("Language", BaseGameSettings.Instance.Language)]);

    public static void SendUIMenuEvent(INGameMenuUI item, bool isOn) =>
        LogEvent("InGameMenu", [new("MenuEvent", item), new("IsOn", isOn)]);

    /// <summary>
    /// Shares its event name with the minimize report, so SetMinimizeState alone tells the two
    /// apart.
    /// </summary>
    public static void SendMaximizeGameOverPopupEvent() => LogEvent("GameOverPopupMinimize", [new("SetMinimizeState", 0)]);

    public static void SendMinimizeGameOverPopupEvent() => LogEvent("GameOverPopupMinimize", [new("SetMinimizeState", 1)]);

    /// <summary>
    /// Decides both the Humans count and, in VelmAnalyticsMaster, whether the winner is a person,
    /// so a change here shifts both figures.
    /// </summary>
    protected static bool IsPerson(BaseGameClient client) => client.ActivityState == BaseGameClient.ClientState.ActiveHuman;
}
