/*
 * Shows the turn controls that suit the state of the game and turns presses on them into moves.
 * SetPlayers stores the size of the stack, and ArrangeFromGameData then chooses a ControlState,
 * which SetControlState applies to the wide and the narrow copies alike. As SetControlState reads
 * the stored size, SetPlayers has to see new data first. Presses go through Move to
 * FireMoveMadeEvent and don't change the controls themselves. ClearControls forgets the stack and
 * the turn cue.
 */
using System.Collections;
using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.VelmMovesData;

namespace Velmoran.Game.Table;

// The control strip. Each list holds the wide strip's copy of a control, then the narrow one's.
public partial class VelmGameView2D
{
    /// <summary>
    /// Zero stands both for an empty stack and for no data yet, so only a fall from above zero
    /// counts as the stack running out.
    /// </summary>
    private int _lastKnownStackCount;

    /// <summary>The cue for the local player's present turn has been given.</summary>
    private bool _shined;

    public List<PushButton> TakeTileButton { get; } = [];
    public List<PushButton> FinalRoundButton { get; } = [];
    public List<PushButton> UndoButton { get; } = [];
    public List<PushButton> ConfirmButton { get; } = [];
    public List<PushButton> ArrangeColorButt { get; } = [];
    public List<PushButton> ArrangeValueButt { get; } = [];
    public List<Animator> TakeTileAnimators { get; } = [];
    public List<Label> StackCountText { get; } = [];

    /// <summary>The pictures of the stack, a click on which takes a tile as the button does.</summary>
    public List<Button> StackButton { get; } = [];

    /// <summary>
    /// Only a running main tutorial that withholds the button makes this false; with no tutorial at
    /// all the pattern doesn't match and taking is allowed.
    /// </summary>
    private bool MayTake => TutorialMasterRef is not { MainTutorialActive: true, TakeButtonAvailable: false };

    /// <summary>
    /// Taking a tile is sent as a pass, so there is no separate move for it.
    /// </summary>
    public void TakeHandle() => Move(MoveType.PassMove);

    public void ConfirmHandle() => Move(MoveType.ConfirmMove);

    public void UndoHandle() => Move(MoveType.UndoMove);

    public void ArrangeByColorHandle() => Move(MoveType.PlayerAction, VelmMoveDetails.ArrangeByColor);

    public void ArrangeByValueHandle() => Move(MoveType.PlayerAction, VelmMoveDetails.ArrangeByValue);

    /// <summary>For debugging: the host lets the computer play this seat's turn.</summary>
    public void DoAIMove() => Move(MoveType.AI);

    public override void SetPlayers(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
        TellHowATimedOutTurnEnded(previousGameData, currentGameData, playerID);
        int stackCount = ((VelmGameData)currentGameData).StackCards.Count;
        // Going from 1 to 0 announces the final round; later updates go from 0 to 0 and stay
        // silent. So does a game first seen with its stack already empty. The stored count must be
        // replaced only after this test.
        if (_lastKnownStackCount > 0 && stackCount == 0)
            AnnounceFinalRound(currentGameData);
        _lastKnownStackCount = stackCount;

        base.SetPlayers(previousGameData, currentGameData, gameDataComparer, playerID);

        // The arrange buttons don't depend on whose turn it is: they work from turn 0 on, and stay
        // visible but disabled before that or while the tutorial withholds them.
        bool mayArrange = currentGameData.CurrentTurnNum >= 0
            && TutorialMasterRef is not { MainTutorialActive: true, ArrangeButtonsAvailable: false };
        Present(ArrangeColorButt.Concat(ArrangeValueButt), shown: true, mayArrange);
    }

    public override IEnumerator ArrangeFromGameData(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
        bool isMyTurn = currentGameData.IsTurnRunning && currentGameData.CurrentSeatClient?.ID == playerID;
        FollowMyTurn(currentGameData, isMyTurn);
        // In a timed game the controls lock once the time has run out, even while the data still
        // names this player. An untimed game ignores the remaining time.
        if (isMyTurn && (TimeRemainingSec > 0 || !currentGameData.IsTimed))
            SetControlState(PlayerMadeMove(currentGameData, playerID) ? ControlState.Confirm : ControlState.Take);
        else
            SetControlState(ControlState.NotMyTurn);

        if (isMyTurn && !_shined)
            GiveTurnCue();
        // Copied at each update, so the cue comes once when the turn begins and can come again
        // only after an update in which it wasn't this player's turn.
        _shined = isMyTurn;
        yield break;
    }

    /// <summary>Enter confirms the turn when Confirm can be pressed, unless something covers the table.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        // TakePress comes last, so Enter is used up only when a Confirm button will really be
        // pressed; otherwise it is left for others. Of the two copies, only one active in the
        // scene can match.
        if (Input.Current.WasPressed(Key.Enter) && Modal.Front is null
            && ConfirmButton.Find(button => button is { IsActiveInScene: true, IsInteractableInScene: true }) is { } confirm
            && Input.Current.TakePress(Key.Enter))
        {
            confirm.Clicked?.Invoke();
        }
    }

    /// <summary>
    /// A move counts once a tile that started with this player lies on the board. Shifting tiles
    /// that were on the board already doesn't count.
    /// </summary>
    protected override bool PlayerMadeMove(BaseGameData gameData, string playerID) => ((VelmGameData)gameData).BoardCards
        .Exists(card => card.LocationAtStart == Card.CardLocation.Player && card.OwnerPlayerID == playerID);

    protected override void SetControlState(ControlState controlState)
    {
        // Take and the final round share one place, and Undo and Confirm replace both. With 5
        // tiles left and NotMyTurn, Take is shown but disabled; with none left, the final round
        // button takes its place.
        bool confirms = controlState == ControlState.Confirm, takes = controlState == ControlState.Take;
        bool hasStack = _lastKnownStackCount > 0;
        Present(TakeTileButton, shown: !confirms && hasStack, takes && MayTake);
        Present(FinalRoundButton, shown: !confirms && !hasStack, takes);
        Present(UndoButton.Concat(ConfirmButton), shown: confirms, interactable: true);
        // The stack's picture stays visible in each state and only stops reacting, under the same
        // conditions as Take plus a stack that isn't empty.
        Present(StackButton, shown: true, takes && hasStack && MayTake);
        StackCountText.ForEach(text => text.Text = _lastKnownStackCount.ToString(CultureInfo.InvariantCulture));
        ShowControlsBackground(confirms, hasStack);
    }

    private static void Present(IEnumerable<Button> copies, bool shown, bool interactable)
    {
        foreach (var button in copies)
        {
            button.Active = shown;
            button.SetInteractable(interactable);
        }
    }

    /// <summary>
    /// With the count back at zero, the next game's first data can't be mistaken for a stack that
    /// has just run out.
    /// </summary>
    private void ClearControls()
    {
        (_lastKnownStackCount, _shined) = (0, false);
        ForgetTimedOutTurn();
        Button[] turnButtons = [.. TakeTileButton, .. FinalRoundButton, .. UndoButton, .. ConfirmButton];
        Present([.. turnButtons, .. ArrangeColorButt, .. ArrangeValueButt, .. StackButton], shown: false, interactable: false);
        ShowControlsBackground(confirms: false, hasStack: true);
    }

    private void Move(MoveType type, VelmMoveDetails details = VelmMoveDetails.MoveTiles) =>
        FireMoveMadeEvent(new VelmMovesData { TypeOfMove = type, MoveDetails = details });

    private void GiveTurnCue()
    {
        SoundMaster.Vibrate();
        // A tutorial that withholds Take also stops the shine, but the device still vibrates.
        foreach (var animator in TakeTileAnimators.Where(animator => MayTake && animator.IsRunning))
            animator.Play("YourTurnShine");
    }

    private void AnnounceFinalRound(BaseGameData gameData)
    {
        BaseAnalyticsMaster.SendGameEvent(gameData, BaseAnalyticsMaster.GameAnalyticsMoment.Final_Round);
        SoundMaster.PlaySound(SoundMaster.SoundName.FinalRound);
        PopupViewRef.ShowNotification(TranslateUtil.Translate("finalround"));
    }
}
