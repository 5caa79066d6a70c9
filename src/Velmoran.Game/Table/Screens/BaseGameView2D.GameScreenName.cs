/*
 * Lists the values by which ShowScreen picks what to show: it keeps one in CurrentScreen, and a
 * GameScreens widget appears when one of its rows carries that value.
 */
namespace Velmoran.Game.Table;

public abstract partial class BaseGameView2D
{
    /// <summary>The screens that can lie over the table.</summary>
    public enum GameScreenName
    {
        InitializingGame,
        MasterWaitingForPlayersWithoutStart,
        MasterWaitingForPlayersWithStart,
        SlaveWaitingForPlayers,
        GameOverRanked,
        GamePaused,
        SinglePlayerGame,
        NoScreens,
        GameOverWinLose,
        ResumingGame,
        GameOverNoOpponents,
        WaitingForPrivateGame,
        WaitingForInvitationalGame,
        MasterWaitingForPlayersWithoutStartInvitational,
        MasterWaitingForPlayersWithStartInvitational,
    }
}
