/*
 * Turns a requested move into a change of the table, or into a refusal with its reason.
 * ValidateAndApplyMove asks FindObjection first; without an objection, Apply picks a handler by
 * the move's type. One verdict object travels through them all, and the handlers write their flags
 * and reasons into it. Confirming and passing also hand the turn on, through EndTurn.
 */
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmGameDataManipulator.VelmMoveValidationState;

namespace Velmoran.Game.Model;

/// <summary>
/// The referee of the tile game: the one place where a move becomes a change of the table. Every device runs it and must
/// arrive at the same layout, so no order that it depends on is left to chance.
/// </summary>
public sealed partial class VelmGameDataManipulator : BaseGameDataManipulator
{
    // Scratch space: it mirrors a board only from CreateGrid until that board changes.
    private readonly BoardGrid _grid = new();

    /// <summary>Absent in editions without a tutorial.</summary>
    public IRefereeTutorial? TutorialMasterRef { get; set; }

    /// <summary>
    /// Must be set before the first move that looks up rules: RulesOf uses it without a null check.
    /// </summary>
    public VelmGameRulesProxy VelmGameRulesProxyRef { get; set; } = null!;

    /// <summary>
    /// Null both without a tutorial and while one is inactive, so callers need a single null test.
    /// </summary>
    private IRefereeTutorial? RunningTutorial => TutorialMasterRef is { MainTutorialActive: true } ? TutorialMasterRef : null;

    public override void Init() => _grid.Clear();

    public override VelmMoveValidationState ValidateAndApplyMove(
        BaseGameData gameData, BaseMovesData movesData, bool slaveHasTimeOrMaster)
    {
        var (table, move) = ((VelmGameData)gameData, (VelmMovesData)movesData);
        // Settled before anything changes, because FindObjection and Apply both branch on it.
        var verdict = new VelmMoveValidationState { IsRackOnlyMove = IsRackOnly(table, move) };
        if (FindObjection(table, move, verdict.IsRackOnlyMove, slaveHasTimeOrMaster) is { } objection)
        {
            verdict.Refuse(objection);
            return verdict;
        }

        verdict.IsValid = Apply(table, move, verdict);
        // The tutorial judges the table as it stands after the move. With no tutorial running the
        // comparison is null == false, which is false, so the verdict stands.
        if (verdict.IsValid && RunningTutorial?.ValidateMove(move, table) == false)
        {
            verdict.IsValid = false;
            verdict.DebugError = "Tutorial blocked this move";
        }

        // After a move that ended the turn this is the next player's counter; participants only look for one that rose.
        if (verdict.IsValid)
            table.CurrentSeatClient?.CurrentMoveNum += 1;

        return verdict;
    }

    private static List<Card> MovedTiles(VelmGameData table, VelmMovesData move) =>
        move.MovedCards.ConvertAll(id => table.CardsByCardIDs[id]);

    private static List<Card> RackOf(VelmGameData table, BaseGameClient client) => table.CardsByPlayerID[client.ID];

    /// <summary>
    /// Looked up by the table's own preset index on each call, so one referee can serve tables with
    /// different rules.
    /// </summary>
    private VelmRulesSet RulesOf(BaseGameData table) => VelmGameRulesProxyRef.GetVelmRules(table.RulesPresetIndex);

    /// <summary>
    /// The rack-only case has to stay first: a move within the rack that also targets the rack
    /// would otherwise reach TakeBackToRack.
    /// </summary>
    private bool Apply(VelmGameData table, VelmMovesData move, VelmMoveValidationState verdict)
    {
        switch (move.TypeOfMove)
        {
            case MoveType.PlayerAction when verdict.IsRackOnlyMove:
                RearrangePlayerTiles(table, move);
                return true;
            case MoveType.PlayerAction when move.TargetLocation == CardLocation.Board:
                return PlaceOnBoard(table, move, verdict);
            case MoveType.PlayerAction when move.TargetLocation == CardLocation.Player:
                return TakeBackToRack(table, move, verdict);
            case MoveType.ConfirmMove:
                return Confirm(table, verdict);
            case MoveType.UndoMove:
                UndoMove(table);
                return true;
            case MoveType.PassMove:
                Pass(table, verdict);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// All or nothing: if two of three tiles were laid this turn and the third lay on the board
    /// when it began, none returns.
    /// </summary>
    private bool TakeBackToRack(VelmGameData table, VelmMovesData move, VelmMoveValidationState verdict)
    {
        var allowed = MovedTiles(table, move).TrueForAll(card => card.LocationAtStart != CardLocation.Board);
        if (allowed)
            RearrangePlayerTiles(table, move);

        // Refits the window after a refusal too, not just when tiles have left the board.
        MakeSureClientBoardSizeFitsCards(table);
        return allowed || verdict.Refuse("Cant move board tiles to rack", ErrorNotificationType.BoardTileToRack);
    }

    /// <summary>
    /// FirstMeldPlaced is read for the board check and set only once that passes, so a refused
    /// opening leaves it as it was. EndTurn comes last because LocalEndTurn makes the present
    /// places the starting ones, after which no tile counts as laid this turn.
    /// </summary>
    private bool Confirm(VelmGameData table, VelmMoveValidationState verdict)
    {
        verdict.IsTurnEndingMove = true;
        if (!table.BoardCards.Exists(card => card.LocationAtStart == CardLocation.Player))
            return verdict.Refuse("Move not made");

        var client = table.ClientBySeat(table.CurrentSeat);
        if (!ValidateBoard(table, isFirstMeld: !client.FirstMeldPlaced, verdict))
            return false;

        client.FirstMeldPlaced = true;
        MinimizeRackSize(table, client, cardsAddition: 0);
        EndTurn(table);
        return true;
    }

    /// <summary>
    /// Drawing undoes the turn's moves first; with an empty stack nothing is drawn and
    /// WasJokerAdded stays false. CheckGameOver must precede EndTurn, so that a finished game
    /// passes no turn on.
    /// </summary>
    private void Pass(VelmGameData table, VelmMoveValidationState verdict)
    {
        verdict.IsTurnEndingMove = true;
        verdict.WasJokerAdded = DealCardToCurrentPlayer(table);
        CheckGameOver(table, verdict);
        if (table.State != BaseGameData.GameState.Ended)
            EndTurn(table);
    }
}
