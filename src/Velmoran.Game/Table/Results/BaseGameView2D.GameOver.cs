/*
 * Holds what the last game earned and the state of the popup that reports it. The three amounts
 * wait in fields until a reader takes them through a property, which empties the field; Earned
 * shows them without that effect. Play-again requests pass through the virtual PlayAgainHandle, so
 * a subclass can put something before the event that SendPlayAgainEvent raises.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

// The end of a game: what it earned, and the popup that tells of it.
public abstract partial class BaseGameView2D
{
    private int _endOfGameXP;
    private int _endOfGameCoins;
    private int _endOfGameScore;

    /// <summary>Experience earned that the menu has yet to celebrate. Reading it resets it, like the other two.</summary>
    public int ProfileXPAddition
    {
        // Returns the amount and leaves 0, so a second read gives 0; code that must leave it for a
        // later reader uses Earned.
        get => Take(ref _endOfGameXP);
        set => _endOfGameXP = value;
    }

    public int ProfileCoinsAddition
    {
        get => Take(ref _endOfGameCoins);
        set => _endOfGameCoins = value;
    }

    public int ProfileScoreAddition
    {
        get => Take(ref _endOfGameScore);
        set => _endOfGameScore = value;
    }

    public bool IsGameOverPopupMinimized { get; protected set; }

    /// <summary>The three additions, looked at without taking them.</summary>
    protected (int XP, int Coins, int Score) Earned => (_endOfGameXP, _endOfGameCoins, _endOfGameScore);

    public abstract void SetRoundOver(
        BaseGameData gameData, BaseGameDataComparer gameDataComparer, string playerID, PlayerData player, bool energyNeeded,
        string[]? competitionListing);

    public abstract void SetRoundOverControls(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID,
        PlayerData playerData, bool energyNeeded);

    public virtual void PlayAgainHandle(bool stayInTheSameRoom) => SendPlayAgainEvent(stayInTheSameRoom);

    /// <summary>
    /// Goes through the virtual handler rather than raising the event itself, so an override's
    /// delay applies to the button too.
    /// </summary>
    public void GameOverPlayAgainInvoke() => PlayAgainHandle(stayInTheSameRoom: false);

    public void SendPlayAgainEvent(bool stayInTheSameRoom) => EPlayAgainClicked?.Invoke(stayInTheSameRoom);

    public void PlayAgainPressedByClient(BaseGameClient playAgainClient)
    {
        string name = TranslateUtil.GetPlayerReplacer(PlayerPortrait.NameOf(playAgainClient));
        PopupViewRef.ShowNotification(TranslateUtil.Translate("0wantstoplayagain", replacers: [name]));
        // The results come back into view when another player asks for a new game while they are
        // folded away.
        if (IsGameOverPopupMinimized)
            MaximizeGameOverPopup();
    }

    public virtual void MinimizeGameOverPopup()
    {
        // The flag and the analytics event are set here, so an override has to call this method to
        // keep both.
        IsGameOverPopupMinimized = true;
        BaseAnalyticsMaster.SendMinimizeGameOverPopupEvent();
    }

    public virtual void MaximizeGameOverPopup()
    {
        IsGameOverPopupMinimized = false;
        BaseAnalyticsMaster.SendMaximizeGameOverPopupEvent();
    }

    /// <summary>
    /// Reads and clears in one step: a field of 25 gives 25 and holds 0 afterwards.
    /// </summary>
    private static int Take(ref int addition) => Interlocked.Exchange(ref addition, 0);
}
