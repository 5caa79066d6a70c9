/*
 * Adds time and game-count milestones to the shared analytics and supplies the victory test that
 * SendGameEvent calls at Master_End. Init registers the instance, subscribes to changes of the
 * player's record and starts three timers, so DatabaseMasterRef must be set before it.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

/// <summary>Adds the events of a player's first hours, and knows who won a tile game.</summary>
public class VelmAnalyticsMaster : BaseAnalyticsMaster
{
    private const int MilestoneGames = 3;

    public ILocalPlayer DatabaseMasterRef { get; set; } = null!;

    public static void SendFinishedTutorialForFirstTimeEvent() => LogEvent("FinishedTutorial");

    public override void Init()
    {
        base.Init();
        DatabaseMasterRef.EPlayerDataChanged += PlayerDataChanged;
        // Delays are in seconds and all run from Init: 600 is ten minutes.
        CallAfter(600, Send10MinutesEvent);
        CallAfter(1200, Send20MinutesEvent);
        CallAfter(1800, Send30MinutesEvent);
    }

    /// <summary>The winner is the active player with the fewest points left; of equals, the first.</summary>
    public override bool IsHumanVictoryLocal(BaseGameData gameData)
    {
        var racks = ((VelmGameData)gameData).CardsByPlayerID;
        // A client without a rack counts as 0 points and so ranks among the lowest. With no active
        // clients MinBy gives null, and the answer is false.
        var winner = gameData.ActiveGameClients.MinBy(client => racks.GetValueOrDefault(client.ID)?.Sum(Points) ?? 0);
        return winner is not null && IsPerson(winner);

        // NumericValue starts at zero, so a tile stored as 10 is an 11 and costs 11 points.
        static int Points(Card tile) => tile.Value.IsJoker ? VelmGameDataManipulator.JOKER_VALUE : tile.Value.NumericValue + 1;
    }

    private static int FinishedGames(PlayerData player) => player.TotalGamesPlayed + player.TotalSingleGamesPlayed;

    private static void Send10MinutesEvent() => LogEvent("Spent10MinutesInApp");

    private static void Send20MinutesEvent() => LogEvent("Spent20MinutesInApp");

    private static void Send30MinutesEvent() => LogEvent("Spent30MinutesInApp");

    private void PlayerDataChanged(bool updateEnergy, PlayerData previousPlayerData, bool isUserAction)
    {
        // The old record is needed to catch the step itself: 2 before and 3 now reports, while a
        // later change with 3 on both sides, such as one of coins, stays silent.
        if (FinishedGames(DatabaseMasterRef.Player) == MilestoneGames && FinishedGames(previousPlayerData) < MilestoneGames)
            LogEvent("Finished3Games");
    }
}
