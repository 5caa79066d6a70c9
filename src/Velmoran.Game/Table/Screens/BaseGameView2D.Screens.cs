using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Table.BaseGameView2D.GameScreenName;

namespace Velmoran.Game.Table;

// Choosing and showing the screen that lies over the table.
public abstract partial class BaseGameView2D
{
    private static readonly Dictionary<GameScreenName, PageViewType> PageViews = new()
    {
        [InitializingGame] = PageViewType.WaitForGameInit,
        [ResumingGame] = PageViewType.WaitForGameInit,
        [MasterWaitingForPlayersWithoutStart] = PageViewType.WaitForGameMasterAlone,
        [MasterWaitingForPlayersWithoutStartInvitational] = PageViewType.WaitForGameMasterAlone,
        [MasterWaitingForPlayersWithStart] = PageViewType.WaitForGameMasterWithPlayers,
        [MasterWaitingForPlayersWithStartInvitational] = PageViewType.WaitForGameMasterWithPlayers,
        [SlaveWaitingForPlayers] = PageViewType.WaitForGameSlave,
        [NoScreens] = PageViewType.InGame,
    };

    public GameScreenEntry[] GameScreens { get; set; } = [];

    public GameScreenName CurrentScreen { get; private set; }

    /// <param name="screen">The screen.</param>
    /// <param name="extraData">The entry fee that a screen before the game shows.</param>
    public void ShowScreen(GameScreenName screen, int extraData)
    {
        CurrentScreen = screen;
        if (PageViews.TryGetValue(screen, out var page))
            SendPageView(page, ScreenClass.Game);
        else if (screen is GameOverRanked or GameOverWinLose)
            PopupViewRef.CloseLeaveGamePopups();

        float delay = ShowScreenLocal(screen, extraData);
        if (delay <= 0)
        {
            MakeScreenVisible();
            return;
        }

        foreach (var entry in GameScreens)
            entry.ScreenObjectRef.Active = false;
        CallAfter(delay, MakeScreenVisible);
    }

    public virtual bool SetPreGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer)
    {
        if (!receivedGameData.IsSinglePlay)
        {
            int stake = gameDataComparer.PlayerShouldBeCharged ? Settings.GetGameValue(receivedGameData.GameValueIndex) : 0;
            ShowScreen(ChooseWaitingScreen(receivedGameData, gameDataComparer.IAmLowestSeat), stake);
            return false;
        }

        if (Settings.SkipStartScreenOnSinglePlayerGames)
            return true;

        ShowScreen(SinglePlayerGame, IsCoinEconomy && receivedGameData.TargetPlayersNum > 2 ? Settings.SinglePlayerGameCost : 0);
        return false;
    }

    /// <summary>Readies the edition's widgets for a screen.</summary>
    /// <returns>The seconds until the screen is to appear.</returns>
    protected abstract float ShowScreenLocal(GameScreenName screen, int extraData);

    /// <summary>Shows the widgets that have a fitting row and hides the others. One that stays doesn't blink.</summary>
    protected static void ShowOnly(IEnumerable<GameScreenEntry> entries, Func<GameScreenEntry, bool> fits)
    {
        foreach (var rows in entries.GroupBy(entry => entry.ScreenObjectRef))
            rows.Key.Active = rows.Any(fits);
    }

    private void MakeScreenVisible() => ShowOnly(GameScreens, entry => entry.GameScreenNameRef == CurrentScreen);

    private GameScreenName ChooseWaitingScreen(BaseGameData table, bool isLowestSeat)
    {
        bool isInvitational = table.PlayersType == GamePlayersType.Invitational;
        if (!table.IsByInvitation)
            return SlaveWaitingForPlayers;
        if (!isLowestSeat)
            return isInvitational ? WaitingForInvitationalGame : WaitingForPrivateGame;

        bool isFirstRound = table.RoundNumber <= 0;
        bool canStart = (isFirstRound ? table.ActiveGameClients.Count : table.PlayAgainPlayersCount) > 1;
        if (!isInvitational || !isFirstRound)
            return canStart ? MasterWaitingForPlayersWithStart : MasterWaitingForPlayersWithoutStart;

        InviteFriendsToInvitationalGameButton?.SetInteractable(CanInvite);
        return canStart ? MasterWaitingForPlayersWithStartInvitational : MasterWaitingForPlayersWithoutStartInvitational;
    }

    /// <summary>A widget that belongs to a screen. One that several screens share has a row for each.</summary>
    /// <param name="GameScreenNameRef">The screen.</param>
    /// <param name="ScreenObjectRef">The widget.</param>
    /// <param name="TutorialOverrideActiveState">Whether it may show in the scripted first game.</param>
    public sealed record GameScreenEntry(
        GameScreenName GameScreenNameRef, Widget ScreenObjectRef, bool TutorialOverrideActiveState = true);
}
