using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.Rooms;

// Bringing the views in line with a state.
public abstract partial class BaseSlaveClient
{
    /// <returns>True when the game has no start screen and is to be started at once.</returns>
    private bool Draw(TableUpdate update, BaseGameClient me, BaseGameDataComparer changes)
    {
        var (held, received, _) = update;
        DrawResults(update, me, changes);
        var startsAtOnce = changes.WaitingForPlayersScreenShouldAppear && GameView2DRef.SetPreGameScreen(received, changes);

        if (changes.GameBoardShouldBeReset || changes.NoPreviousGameDataExists || changes.IsFirstDataOfGameplay)
        {
            GameView3DRef.SetGameScreen(received, changes, PlayerID);
            GameView2DRef.SetGameScreen(received, changes, PlayerID);
        }

        // The end of a game may come as the echo of the player's own last move, and then no seat has a turn any more.
        var tableMoved = NeedsRedrawing(changes);
        if (tableMoved || (changes.GameStateChanged && !changes.IsGameEndedOnBothGameDatas))
            GameView2DRef.SetPlayers(held, received, changes, PlayerID);
        DrawTimer(received, changes);
        if (tableMoved)
        {
            StartRoutine(GameView2DRef.ArrangeFromGameData(held, received, changes, PlayerID));
            StartRoutine(GameView3DRef.ArrangeFromGameData(held, received, changes, PlayerID));
        }

        if (changes.TurnNumberUpdated && DebugAndTest.IsDebug)
            DebugAndTest.SaveGameDataAtEndOfTurn(received);
        GameView2DRef.SetGameValue(BaseGameRulesProxyRef.GetGameWinningSum(received));
        return startsAtOnce;
    }

    private static bool NeedsRedrawing(BaseGameDataComparer changes)
    {
        if (changes.NoPreviousGameDataExists)
            return true;
        if (changes.IsGameEndedOnBothGameDatas)
            return false;
        if (changes.IsLocalyInitiatedMove || changes.HardUpdate)
            return true;

        // The echo of our own move arrives after we drew it; drawing it again would make the tiles jump.
        // A player who comes or goes counts as a move.
        return !changes.IsEchoUpdateForLocalyInitiatedMove
            && (changes.GameStateChanged || changes.TurnNumberUpdated || changes.MoveNumberUpdated
                || changes.GameBoardShouldBeReset);
    }

    private void DrawResults(TableUpdate update, BaseGameClient me, BaseGameDataComparer changes)
    {
        var isOver = changes.GameOverScreenShouldAppear || changes.RoundOverScreenShouldAppear;
        if (!isOver && !changes.WaitingForPlayersScreenShouldAppear)
            GameView2DRef.ShowScreen(GameScreenName.NoScreens, 0);

        var player = DatabaseMasterRef.Player;
        var energyNeeded = !player.FreePlayStillActive;
        if (isOver && HasNewResults(changes))
        {
            var nextCostsEnergy = energyNeeded && changes.GameOverScreenShouldAppear;
            GameView2DRef.SetRoundOver(update.Received, changes, PlayerID, player, nextCostsEnergy, me.CompetitionListing);
        }

        if (isOver || changes.IsFirstDataOfGameplay || changes.NoPreviousGameDataExists)
            GameView2DRef.SetRoundOverControls(update.Held, update.Received, changes, PlayerID, player, energyNeeded);
    }

    private void DrawTimer(BaseGameData received, BaseGameDataComparer changes)
    {
        GameView2DRef.SetPauseEnabled(received is { State: GameState.Ongoing, IsSinglePlay: true });

        var isCounting = received.IsTurnRunning && BaseGameSettingsRef.GetGameTimeSec(received.TurnTimeIndex) != 0;
        GameView2DRef.SetTimer(isCounting ? MultiplayerMasterRef.TurnTimeRemainingSec(received) : NoTimer, changes.IsMyTurn);

        if (received.IsPaused && (received.State == GameState.Ongoing || changes.NoPreviousGameDataExists))
        {
            GameView2DRef.ShowScreen(GameScreenName.GamePaused, 0);
            GameView2DRef.PauseTimer();
        }
    }
}
