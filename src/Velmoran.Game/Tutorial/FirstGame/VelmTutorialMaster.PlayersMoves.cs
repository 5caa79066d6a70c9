/*
 * Holds the player to the script: a move passes only if it is the one that the current step asks
 * for, and passing it finishes that step. ValidateMove sorts out whose move it is and whether this
 * frame was judged already, and IsAskedFor compares the move with the step. The table data tells
 * which cards moved, while the tiles on screen tell where the target lies.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmMovesData;
using static Velmoran.Game.Tutorial.Faces;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Game.Tutorial;

// The one move that each step allows the player.
public sealed partial class VelmTutorialMaster : IRefereeTutorial
{
    private long _lastValidatedMoveFrame = -1;

    public bool ValidateMove(VelmMovesData move, VelmGameData table)
    {
        // The host judges the move again in the same frame, when the step has moved on already.
        if (move.MoveMakingSeat != 0 || Clock.Frame == _lastValidatedMoveFrame)
            return true;

        // Noted before the step is finished, so that a second call in this frame returns early and
        // is not measured against the next step.
        _lastValidatedMoveFrame = Clock.Frame;
        if (!IsAskedFor(move, table))
            return false;

        FinishMainTutorialStep(CurrentStep);
        return true;
    }

    private bool IsAskedFor(VelmMovesData move, VelmGameData table)
    {
        // Steps without a line here, such as InitialMeld, refuse every move by the player. For
        // BoardManipulations3, with the blue 6 at column 10, a drop in its row at column 10 or 9
        // passes. A side of 0 leaves only the tile's own place.
        return CurrentStep switch
        {
            ArrangeByColor or ArrangeByColor2 => Arranges(VelmMoveDetails.ArrangeByColor),
            LongPress2 => Lays(Black(7), Black(8), Black(9)),
            ArrangeByNumber => Arranges(VelmMoveDetails.ArrangeByValue),
            LongPress => Lays(Black(12), Blue(12), Yellow(12)),
            PressConfirm or PressConfirm2 => move.TypeOfMove == MoveType.ConfirmMove,
            BoardManipulations2 => Lays(Blue(6)) && move.TargetPositionY != Moved().First().PositionYAtStart,
            BoardManipulations3 => Lays(Blue(5)) && IsBeside(Blue(6), -1),
            BoardManipulations4 => Lays(Blue(7)) && IsBeside(Blue(6), +1),
            BoardManipulations6 => Lays(Yellow(11)) && IsBeside(Joker, 0),
            BoardManipulations7 => Lays(Red(5), Red(6)) && IsBeside(Joker, -1),
            BoardManipulations8 => Lays(Red(8)) && IsBeside(Joker, +1),
            PressTakeTile => move.TypeOfMove == MoveType.PassMove,
            SetFinalTilesOnBoard => Lays(Yellow(2), Yellow(3), Yellow(4)),
            _ => false,
        };

        bool Arranges(VelmMoveDetails how) => move.TypeOfMove == MoveType.PlayerAction && move.MoveDetails == how;

        // Looked up by card id, as the move carries only ids while the script speaks of faces.
        IEnumerable<Card> Moved() => table.Cards.Where(card => move.MovedCards.Contains(card.CardID));

        bool Lays(params CardValue[] faces) =>
            move is { MovesTiles: true, TargetLocation: CardLocation.Board }
            && move.MovedCards.Count == faces.Length
            && !faces.Except(Moved().Select(card => card.Value)).Any();

        // The table has the move applied already; what is on screen still shows where the tile lay when the player aimed at it.
        bool IsBeside(CardValue face, int side) =>
            GameView3DRef.FindOnBoard(face)?.CardData is { } tile
            && move.TargetPositionY == tile.PositionY
            && (move.TargetPositionX == tile.PositionX || move.TargetPositionX == tile.PositionX + side);
    }
}
