using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.NonHumanPlayerInfoGenerator;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Rooms;

// Setting up a table and filling its seats with people and computer players.
public abstract partial class BaseMasterClient
{
    private const float FullTableStartDelay = 1.5f;

    /// <summary>Runs just before a client is seated.</summary>
    protected abstract void AddNewGameClientLocal();

    /// <summary>Makes a record that a player's own device wrote fit for the table: it may say who, never how far.</summary>
    protected virtual void SanitizeNewcomer(BaseGameClient client)
    {
        client.ActivityState = ClientState.ActiveHuman;
        client.Disqualified = client.IsPendingToLeave = client.IsPendingToPlayAgain = false;
        client.InactiveTurns = client.CurrentMoveNum = 0;
        if (client.PlayersName is { Length: > BaseGameSettings.MaxPlayerNameLength } name)
        {
            var splitsAPair = char.IsHighSurrogate(name[BaseGameSettings.MaxPlayerNameLength - 1]);
            client.PlayersName = name[..(BaseGameSettings.MaxPlayerNameLength - (splitsAPair ? 1 : 0))];
        }
    }

    protected virtual void PopulateAIClientData(BaseGameClient client, int matchmakingLevel)
    {
        var gender = Rng.Value >= 0.5f ? GenderName.Female : GenderName.Male;
        do
            client.ID = $"AI_{Rng.Range(100000, 999999)}";
        while (GameData.ClientsByIDs.ContainsKey(client.ID));
        client.ActivityState = ClientState.ActiveAI;
        client.Seat = 0;

        // Two of one name or face could not be told apart at the table.
        do
        {
            client.PlayersName = NonHumanPlayerInfoGeneratorRef.GetAIName(gender);
            client.PlayersImageURL = NonHumanPlayerInfoGeneratorRef.GetRandomAvatar(gender);
        }
        while (GameData.Clients.Exists(other => other != client && LookAlike(other, client)));

        client.PlayersLevel = Rng.Pick(BaseGameSettings.GetPlayerLevelsFromMatchMakingLevel(matchmakingLevel));
        client.CompetitionListing = null;
    }

    private static bool LookAlike(BaseGameClient a, BaseGameClient b) =>
        a.PlayersImageURL == b.PlayersImageURL || string.Equals(a.PlayersName, b.PlayersName, StringComparison.OrdinalIgnoreCase);

    private void CreateNewGame(BasePreGameData preGameData)
    {
        _gameData = BaseGlobalClassFactory.Instance.PreGameDataToGameData(preGameData);
        _gameData.State = GameState.WaitingForPlayer;
        _gameData.PlayersType = preGameData.PlayersType;
        _gameData.TargetPlayersNum = preGameData.TargetPlayersNum;
        _gameData.GameValueIndex = preGameData.GameValueIndex;
        _gameData.MatchmakingLevel = preGameData.MatchmakingLevel;
        _gameData.TurnTimeIndex = preGameData.TurnTimeIndex;
        _gameData.CompetitionListing = preGameData.CompetitionListing;
        SeatNewcomer(MultiplayerMasterRef.GetMyClientFromCP());

        if (_gameData.IsSinglePlay)
        {
            for (var seated = 1; seated < preGameData.TargetPlayersNum; seated++)
                AddNewAIPlayer(preGameData.MatchmakingLevel);
        }
        else
        {
            ResetNewAITimerTick();
        }
    }

    private void PlayerConnectedHandler(BaseGameClient client)
    {
        if (_gameData is null)
            return;
        if (SeatNewcomer(client))
            ResetNewAITimerTick();

        // Also after a refusal: a player who hears nothing from the room takes it for abandoned and claims the host's role.
        Publish();
    }

    private bool SeatNewcomer(BaseGameClient client)
    {
        if (string.IsNullOrEmpty(client.ID) || GameData.ClientsByIDs.ContainsKey(client.ID))
            return false;

        // A competition's table is for its own players only, and a table of no competition is for none of theirs.
        if (ListingText(client.CompetitionListing) != ListingText(GameData.CompetitionListing))
            return false;
        SanitizeNewcomer(client);
        return AddNewGameClient(client);
    }

    private bool AddNewGameClient(BaseGameClient client)
    {
        if (GameData.State != GameState.WaitingForPlayer || GameData.Clients.Count >= GameData.TargetPlayersNum)
            return false;

        AddNewGameClientLocal();
        var freeSeats = Enumerable.Range(0, BaseGameSettingsRef.AvailableSeats).Except(GameData.ClientsBySeats.Keys).ToList();
        if (freeSeats.Count == 0)
            return false;

        if (!freeSeats.Contains(client.Seat))
            client.Seat = freeSeats[0];
        GameData.Clients.Add(client);
        GameData.FinalizeAction();
        return true;
    }

    private void AddNewAIPlayer(int matchmakingLevel)
    {
        var client = BaseGlobalClassFactory.Instance.CreateGameClient();
        PopulateAIClientData(client, matchmakingLevel);
        AddNewGameClient(client);
    }

    /// <summary>A waiting public table starts soon once it is full, and otherwise gets a computer player now and then.</summary>
    private void ResetNewAITimerTick()
    {
        CancelSeatingTimers();
        if (GameData is not { State: GameState.WaitingForPlayer, PlayersType: GamePlayersType.Multiplayer })
            return;

        if (GameData.Clients.Count >= GameData.TargetPlayersNum)
            CallAfter(FullTableStartDelay, StartTheFirstRoundOfGame);
        else if (!CompetitionWaitsForPeople())
            CallAfter(BaseGameSettingsRef.AIAdditionTime + Rng.Range(-1f, 1f), AddNewAITimerTick);
    }

    private bool CompetitionWaitsForPeople() => CompetitionMasterRef?.DisableAIAdditionTime(GameData.CompetitionListing) == true;

    private void CancelSeatingTimers()
    {
        CancelCall(nameof(AddNewAITimerTick));
        CancelCall(nameof(StartTheFirstRoundOfGame));
    }

    private void AddNewAITimerTick()
    {
        if (_gameData?.State != GameState.WaitingForPlayer)
            return;
        AddNewAIPlayer(_gameData.MatchmakingLevel);
        ResetNewAITimerTick();
        Publish();
    }
}
