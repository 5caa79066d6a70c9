using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    public void TransmitMoveToMaster(BaseMovesData movesData) =>
        Client.Call(CallTarget.Master, RemoteCalls.MakeMove, movesData.ToJson());

    public void SendStartTheGame() => Client.Call(CallTarget.Master, RemoteCalls.StartTheGame);

    public void PlayPrivateAgain() =>
        Client.Call(CallTarget.Master, RemoteCalls.PlayerWantsToPlayAgainInSameRoom, PlayerInGameID);

    /// <summary>Answers a new master with the table that this device holds, if any.</summary>
    public void ForceMyGameDataOnServer(BaseGameData? gameData) =>
        Client.Call(CallTarget.Master, RemoteCalls.ApplyGameDataFromClient, gameData?.SerializeToStr() ?? NoGameData);

    /// <summary>Says a chat key to all in the room, as the local player or, on the master, as a computer player.</summary>
    public void SendChatMessage(string senderID, string message) =>
        Client.Call(CallTarget.All, RemoteCalls.ChatMessage, senderID, message);

    /// <summary>Reads a move of this game, or gives null for a text that is none.</summary>
    protected abstract BaseMovesData? GetMovesDataLocal(string movesDataStr);

    /// <summary>Anyone can send anything, so each call counts only in its own form and from its rightful sender.</summary>
    private void CalledHandler(RoomEvent.Called call)
    {
        string sender = call.SenderId;
        switch (call.Name, call.Arguments)
        {
            case (RemoteCalls.MakeMove, [var move]) when IsMaster:
                MakeMove(sender, move);
                break;
            case (RemoteCalls.StartTheGame, []) when IsMaster:
                EGameStartReceived?.Invoke(sender);
                break;
            case (RemoteCalls.PlayerActivelyLeft, [var playerID, var doDeletePrivateGame]) when IsMaster && playerID == sender:
                // Only a master who leaves an empty room behind takes the invitation with it.
                EPlayerActivelyDisconnected?.Invoke(playerID, doDeletePrivateGame == bool.TrueString && sender == PlayerInGameID);
                break;
            case (RemoteCalls.PlayerWantsToPlayAgainInSameRoom, [var playerID]) when IsMaster && playerID == sender:
                EPlayerWantsToPlayAgainInSameRoom?.Invoke(playerID);
                break;
            case (RemoteCalls.YourGameDataIsCorrect, [var playerID]) when sender == Client.Room?.MasterId:
                YourGameDataIsCorrect(playerID);
                break;
            case (RemoteCalls.ApplyGameDataFromClient, var gameDataStr) when isSwitchingMasters && sender == _askedPlayerID:
                ApplyGameDataFromClient(gameDataStr);
                break;
            case (RemoteCalls.ChatMessage, [var speakerID, var message]) when MaySpeakAs(sender, speakerID):
                EChatMessageReceived?.Invoke(speakerID, message);
                break;
            default:
                Log.Warning($"Dropped the call {call.Name.ReplaceLineEndings(" ")} from {sender}.");
                break;
        }
    }

    private void MakeMove(string sender, string movesDataStr)
    {
        if (isSwitchingMasters || GetMovesDataLocal(movesDataStr) is not { } move)
            return;

        bool isOwnSeat = SeatedClient(sender) is { ActivityState: BaseGameClient.ClientState.ActiveHuman } mover
            && mover.Seat == move.MoveMakingSeat;
        if (isOwnSeat && (move.TypeOfMove != BaseMovesData.MoveType.AI || DebugAndTest.IsDebug))
            EMoveMode?.Invoke(move);
        else
            Log.Warning($"Dropped a move that {sender} may not make: {move.TypeOfMove} for seat {move.MoveMakingSeat}.");
    }

    private void YourGameDataIsCorrect(string playerID)
    {
        if (playerID == PlayerInGameID)
            EYourGameDataIsCorrect?.Invoke();
    }

    private bool MaySpeakAs(string sender, string speakerID) =>
        speakerID == sender
        || (sender == Client.Room?.MasterId && SeatedClient(speakerID)?.ActivityState == BaseGameClient.ClientState.ActiveAI);

    private BaseGameClient? SeatedClient(string id) => GetRoomGameData()?.ClientsByIDs.GetValueOrDefault(id);
}
