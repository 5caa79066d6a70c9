/*
 * Carries the result of comparing two game states as independent flags plus a list of errors; the
 * comparing itself is done by whoever sets them. One instance can serve many comparisons, with
 * Reset called between them so that old findings don't leak into the next result. Reset is virtual
 * so that a derived comparer can clear flags of its own, and ToString turns most of the flags into
 * text.
 */
namespace Velmoran.Game.Model;

/// <summary>What a received table changed against the one held before, and what the screens must do about it.</summary>
public class BaseGameDataComparer
{
    public bool GameStateChanged { get; set; }
    public bool MyClientExists { get; set; }
    public bool TurnNumberUpdated { get; set; }
    public bool MoveNumberUpdated { get; set; }
    public bool PlayerDataUpdated { get; set; }
    public bool PauseStatusUpdated { get; set; }
    public bool IAmMaster { get; set; }
    public bool IAmLowestSeat { get; set; }
    public bool MasterIDUpdated { get; set; }
    public bool NoPreviousGameDataExists { get; set; }
    public bool IsMyTurn { get; set; }
    public bool IsFirstDataOfGameplay { get; set; }
    public bool GameBoardShouldBeReset { get; set; }
    /// <summary>
    /// Nothing here makes the three screen flags exclude one another: setting one leaves the others
    /// as they were, so the code that fills them in has to keep them consistent.
    /// </summary>
    public bool WaitingForPlayersScreenShouldAppear { get; set; }
    public bool GameOverScreenShouldAppear { get; set; }
    public bool RoundOverScreenShouldAppear { get; set; }
    public bool PlayerShouldBeCharged { get; set; }
    public bool PlayerShouldBeRewarded { get; set; }
    public bool IsGameEndedOnBothGameDatas { get; set; }
    public bool IsEchoUpdateForLocalyInitiatedMove { get; set; }
    public bool IsLocalyInitiatedMove { get; set; }
    public bool GameIsInteractable { get; set; }
    public bool TimerDataUpdated { get; set; }
    public bool StartGameAvalible { get; set; }
    public bool PlayAgainAvailable { get; set; }
    public bool ParseError { get; set; }
    public bool HardUpdate { get; set; }
    public bool SameDataObject { get; set; }
    /// <summary>
    /// Starts as an empty list and is empty again after Reset, so entries can be added without a
    /// null check.
    /// </summary>
    public List<string> Errors { get; set; } = [];

    /// <summary>Clears everything but the two flags that every comparison sets.</summary>
    public virtual void Reset()
    {
        // The two flags left out are IsMyTurn and SameDataObject, which hold the previous result
        // until they are assigned again. A newly added flag has to be cleared here by hand, or a
        // true from one comparison shows up in the next.
        GameStateChanged = false;
        MyClientExists = false;
        TurnNumberUpdated = false;
        MoveNumberUpdated = false;
        PlayerDataUpdated = false;
        PauseStatusUpdated = false;
        IAmMaster = false;
        IAmLowestSeat = false;
        MasterIDUpdated = false;
        NoPreviousGameDataExists = false;
        IsFirstDataOfGameplay = false;
        GameBoardShouldBeReset = false;
        WaitingForPlayersScreenShouldAppear = false;
        GameOverScreenShouldAppear = false;
        RoundOverScreenShouldAppear = false;
        PlayerShouldBeCharged = false;
        PlayerShouldBeRewarded = false;
        IsGameEndedOnBothGameDatas = false;
        IsEchoUpdateForLocalyInitiatedMove = false;
        IsLocalyInitiatedMove = false;
        GameIsInteractable = false;
        TimerDataUpdated = false;
        StartGameAvalible = false;
        PlayAgainAvailable = false;
        ParseError = false;
        HardUpdate = false;
        // A new list instead of Clear, so that code still holding the previous comparison's list
        // keeps its entries.
        Errors = [];
    }

    /// <summary>
    /// Gives one name and value per line. IsMyTurn, PlayerShouldBeCharged,
    /// IsGameEndedOnBothGameDatas, SameDataObject and Errors are not printed, so two results with
    /// the same text can still differ.
    /// </summary>
    public override string ToString() => string.Join('\n',
        $"GameStateChanged: {GameStateChanged}",
        $"MyClientExists: {MyClientExists}",
        $"TurnNumberUpdated: {TurnNumberUpdated}",
        $"MoveNumberUpdated: {MoveNumberUpdated}",
        $"PlayerDataUpdated: {PlayerDataUpdated}",
        $"PauseStatusUpdated: {PauseStatusUpdated}",
        $"IAmMaster: {IAmMaster}",
        $"IAmLowestSeat: {IAmLowestSeat}",
        $"MasterIDUpdated: {MasterIDUpdated}",
        $"NoPreviousGameDataExists: {NoPreviousGameDataExists}",
        $"IsFirstDataOfGameplay: {IsFirstDataOfGameplay}",
        $"GameBoardShouldBeReset: {GameBoardShouldBeReset}",
        $"WaitingForPlayersScreenShouldAppear: {WaitingForPlayersScreenShouldAppear}",
        $"GameOverScreenShouldAppear: {GameOverScreenShouldAppear}",
        $"RoundOverScreenShouldAppear: {RoundOverScreenShouldAppear}",
        $"PlayerShouldBeRewarded: {PlayerShouldBeRewarded}",
        $"IsEchoUpdateForLocalyInitiatedMove: {IsEchoUpdateForLocalyInitiatedMove}",
        $"IsLocalyInitiatedMove: {IsLocalyInitiatedMove}",
        $"GameIsInteractable: {GameIsInteractable}",
        $"TimerDataUpdated: {TimerDataUpdated}",
        $"StartGameAvalible: {StartGameAvalible}",
        $"PlayAgainAvalible: {PlayAgainAvailable}",
        $"ParseError: {ParseError}",
        $"HardUpdate: {HardUpdate}");
}
