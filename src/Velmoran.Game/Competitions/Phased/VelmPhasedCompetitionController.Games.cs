using System.Collections;
using Velmoran.Game.Model;

namespace Velmoran.Game.Competitions;

// Starting the tournament's games, and reporting them.
public abstract partial class VelmPhasedCompetitionController
{
    private const int TableSeats = 4;

    // Play-now never uses this turn time, which keeps its players and the tournaments' apart.
    private const int TurnTimeIndex = 2;

    private bool MayPlay => HasCurrentRecord && Record.IsRegistered && LocalCheckClearForPlay();

    public override bool IsCompetitionClearedForPlay(BasePreGameData preGameData) => CheckClearForPlay();

    public override bool IsCompetitionOverridingRegularCharge(BaseGameData gameData) => true;

    public override bool IsCompetitionOverridingRegularCharge(int gameValueIndex) => true;

    public override bool DisableAIAdditionTime() => true;

    public override bool GameStarted(BaseGameData gameData, string playerID)
    {
        RememberEntry();
        StartRoutine(CountGame());
        return false;
    }

    public override bool GameEnded(BaseGameData gameData, string playerID)
    {
        // The level is forgotten once a new phase has been seen, and an ended phase takes no more results.
        if (PhaseNumAtCompetitionStart == -1 || GoldCoinsLevelAtCompetitionStart == -1)
            return true;

        StartRoutine(CompetitionBackendManagerRef.UpdatePlayerScoreAndWinCount(
            PhaseNumAtCompetitionStart,
            Player.DatabaseID,
            gameData.ClientsByIDs[playerID].EndOfGameScore,
            GoldCoinsLevelAtCompetitionStart,
            Player.Score,
            Player.XP,
            Player.FullName,
            Player.ImageUrl));
        return true;
    }

    /// <summary>Whether the player's registration is good for another game.</summary>
    protected abstract bool LocalCheckClearForPlay();

    /// <summary>Whether a game may start. If not, the player is offered a registration.</summary>
    protected virtual bool CheckClearForPlay()
    {
        if (MayPlay)
            return true;

        ShowRegisterPopup();
        return false;
    }

    private void PlayPressed()
    {
        if (!CheckClearForPlay())
            return;

        var setUp = BaseGlobalClassFactory.Instance.CreatePreGameData();
        setUp.PlayersType = BaseGameData.GamePlayersType.Multiplayer;
        setUp.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        setUp.MatchmakingLevel = -1;
        setUp.CompetitionListing = [CompetitionListingName];
        setUp.TargetPlayersNum = TableSeats;
        setUp.GameValueIndex = 0;
        setUp.TurnTimeIndex = TurnTimeIndex;
        FireStartGameEvent(setUp);
    }

    private IEnumerator CountGame()
    {
        int gamesBefore = Record.GamesPlayed;
        yield return CompetitionBackendManagerRef.UpdatePlayerGamesPlayedCount(Player.DatabaseID);

        // Another device may have used the registration up, and this one would go on offering games that don't count.
        if (HasStatus && Record.GamesPlayed == gamesBefore)
            RequestRecord();
    }

    private void RememberEntry() =>
        (PhaseNumAtCompetitionStart, GoldCoinsLevelAtCompetitionStart) = (Record.PhaseNum, Record.GoldCoinsLevelAtStart);
}
