namespace Velmoran.Game.Foundation;

public abstract partial class BaseAnalyticsMaster
{
    /// <summary>The kind of game that the player last asked for.</summary>
    public enum GameType
    {
        UnKnown,
        PlayNow,
        PrivateGame,
        Practice,
        CustomGame,
        PlayAgainMultiplayer,
        InvitationalGame,
        GenericCompetition,
        BestOf5Game,
        ScoreRushGame,
        PvPGame,
    }

    /// <summary>The ways of asking for a game.</summary>
    public enum UIGameStartEventType
    {
        PlayNow,
        SinglePlayer,
        JoinExisting,
        JoinEmpty,
        StartCustomGame,
        CreatePrivateGame,
        PlayAgainCustomOrPlayNow,
        CreateInvitationalGame,
        JoinInvitational,
        GenericCompetition,
        BestOf5Game,
        ScoreRushGame,
        PvPGame,
    }

    /// <summary>The moments of a game, as the host and as a participant see them.</summary>
    public enum GameAnalyticsMoment
    {
        Master_Start,
        Master_End,
        Master_Human2AI,
        Client_Start,
        Client_Win,
        Client_Loss,
        Client_Leave,
        Final_Round,
    }

    /// <summary>Whether a computer player's plan could be cut to fit its turn.</summary>
    public enum AIMoveEventType
    {
        NoShorterMoves,
        FoundShorterMove,
    }

    /// <summary>The kinds of timed move.</summary>
    public enum MoveType
    {
        TakeTile,
        MoveTile,
        MoveMultipleTiles,
        ConfirmMove,
        Timeout,
        UndoMove,
    }
}
