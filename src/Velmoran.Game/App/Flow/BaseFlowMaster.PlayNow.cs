using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BasePreGameData;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.App;

// Games that need no named room: play now, custom, practice, tutorial and competition games, and playing them again.
public abstract partial class BaseFlowMaster
{
    /// <summary>The start under way. Left running after a reset, it would seat and charge a player who has gone.</summary>
    private Routine? _gameStart;

    public virtual void PlayNow(BasePreGameData preGameData)
    {
        if (!GameSettingsRef.ShowBackToMenuAnimationsDuringGame)
            CancelCall(nameof(BackToMenuDelayedAnimations));
        BeginGameStart(PlayNowRoutine(preGameData));
    }

    /// <summary>Starts the game that costs nothing in any edition: against one computer player.</summary>
    public void StartDefaultFreeGame()
    {
        PopupViewRef.HidePopup(PopupName.YouNeedMoreCoins);
        GameSettingsRef.SinglePlayersNum = 2;
        PlayNow(GlobalClassFactoryRef.CreateDefaultFreeGamePreGameData());
    }

    protected virtual bool ShouldShowAdAtStartOfGame(BasePreGameData preGameData) => true;

    protected virtual void PlayAgain(BaseGameData previousGameData)
    {
        var rematch = RematchOf(previousGameData);
        if (GameSettingsRef.ShowBackToMenuAnimationsDuringGame)
            PlayMenuAddedAnimations();
        PlayNow(rematch);
    }

    // A refusal has already left the table, so there is nothing more to do about it here.
    private void PlayAgainInSameRoomRequested(BaseGameData previousGameData)
    {
        // The same table plays again at its own stake, which no player's coins can lower.
        var sameTable = RematchOf(previousGameData);
        sameTable.PreGameDataType = PreGameDataTypes.CustomGame;
        if (CheckCanJoinGame(sameTable))
            SlaveClientRef.PlayAgainInSameRoomConfirmed();
    }

    private BasePreGameData RematchOf(BaseGameData finished)
    {
        var rematch = LocalStorageRef.SavedPreGameData;
        rematch.PreGameDataType = PreGameDataTypes.PlayAgain;
        rematch.TargetPlayersNum = finished.TargetPlayersNum;
        rematch.GameValueIndex = finished.GameValueIndex;
        rematch.TurnTimeIndex = finished.TurnTimeIndex;
        return rematch;
    }

    private void BeginGameStart(IEnumerator steps)
    {
        StopRoutine(_gameStart);
        _gameStart = StartRoutine(steps);
    }

    private IEnumerator PlayNowRoutine(BasePreGameData preGameData)
    {
        SlaveClientRef.ResetSlaveClient(fromFocusDisconnection: false);
        if (!CheckCanJoinGame(preGameData))
            yield break;

        LocalStorageRef.SavedPreGameData = preGameData;
        LocalStorageRef.SavedGameData = null;
        preGameData = Completed(preGameData);
        State = FlowState.Game;
        GameView2DRef.ShowScreen(GameScreenName.InitializingGame, Fee(preGameData));
        yield return null;

        SendPlayNowEvent(preGameData);
        if (ShouldShowAdAtStartOfGame(preGameData))
        {
            StopFailSafeMenuReturn();
            yield return Connectivity.RequestOnlineState(online: false, "Ad before game", 0);
            yield return ShowInterstitial();
        }

        StartFailSafeMenuReturn();
        yield return IsSingle(preGameData)
            ? MultiplayerMasterRef.StartSinglePlayerGame(Player, preGameData)
            : MultiplayerMasterRef.SeatAtFirstAvailablePlace(Player, preGameData);
    }

    /// <summary>The request with everything that it left open decided, so that the fee shown is the fee charged.</summary>
    private BasePreGameData Completed(BasePreGameData request)
    {
        var game = request;
        if (IsSingle(request))
        {
            if (game.TargetPlayersNum < 2 || game.TargetPlayersNum > GameSettingsRef.AvailableSeats)
                game.TargetPlayersNum = GameSettingsRef.SinglePlayersNum;
            game.TurnTimeIndex = GameSettingsRef.SingleTurnTimeIndex;
        }
        else if (request.PreGameDataType == PreGameDataTypes.TotallyRandom)
        {
            game = GlobalClassFactoryRef.CreatePlayNowPreGameData(singlePlayer: false);
            game.PlayersType = BaseGameData.GamePlayersType.Multiplayer;
            game.GameValueIndex = RecommendedStake(isPlayNow: true);
            game.TurnTimeIndex = GameSettingsRef.AllowedPlayNowTimeIndexes[0];
            game.TargetPlayersNum = GameSettingsRef.AvailableSeats;
            game.ForceExactParams = false;
        }
        else if (request.PreGameDataType == PreGameDataTypes.PlayAgain)
        {
            game.PlayersType = BaseGameData.GamePlayersType.Multiplayer;
            game.GameValueIndex = RematchStake(game);
            game.ForceExactParams = true;
        }

        game.MatchmakingLevel = BaseGameSettings.GetMatchMakingLevel(Player.PlayerLevel);
        return game;
    }

    /// <summary>A new table for another game goes no higher than the player's coins suggest.</summary>
    private int RematchStake(BasePreGameData rematch) => Math.Min(rematch.GameValueIndex, RecommendedStake(isPlayNow: false));

    private int RecommendedStake(bool isPlayNow) => GameSettingsRef.PlayerCoinsToRecommendedValueIndex(Player.GoldCoins, isPlayNow);

    private int Fee(BasePreGameData game)
    {
        if (IsSingle(game))
            return SingleGameCost;
        return CompetitionMasterRef?.GetGameValueByCompetitionListing(game.GameValueIndex, game.CompetitionListing)
            ?? GameSettingsRef.GetGameValue(game.GameValueIndex);
    }

    private void SendPlayNowEvent(BasePreGameData game) =>
        SendUIGameStartEvent(StartEventType(game), Fee(game), game.TurnTimeIndex, game.MatchmakingLevel);

    private UIGameStartEventType StartEventType(BasePreGameData game) => game switch
    {
        { PlayersType: BaseGameData.GamePlayersType.Single } => UIGameStartEventType.SinglePlayer,
        { CompetitionListing: { } listing } when CompetitionMasterRef is { } competitions =>
            competitions.GetCompetitionAnalyticsGameStartEventTypeByCompetitionListing(listing),
        { PreGameDataType: PreGameDataTypes.CustomGame } => UIGameStartEventType.StartCustomGame,
        { PreGameDataType: PreGameDataTypes.PlayAgain } => UIGameStartEventType.PlayAgainCustomOrPlayNow,
        _ => UIGameStartEventType.PlayNow,
    };

    private IEnumerator ShowAdBetweenRounds()
    {
        yield return ShowInterstitial();
        if (State == FlowState.Game)
            MasterClientRef.ReturnFromAdBetweenRounds();
    }

    // A routine of its own: stopped along with a start that was called off, the ad would count as playing for good.
    private Routine ShowInterstitial() => StartRoutine(AdsMasterRef.ShowInterstitialAd(false));
}
