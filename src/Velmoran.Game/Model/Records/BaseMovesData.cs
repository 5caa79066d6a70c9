namespace Velmoran.Game.Model;

/// <summary>What a seat asks the referee to do.</summary>
public abstract class BaseMovesData
{
    /// <summary>The kinds of move; <c>AI</c> asks the host to let the computer play the seat's turn.</summary>
    public enum MoveType { PlayerAction, ConfirmMove, UndoMove, PassMove, AI }

    public MoveType TypeOfMove { get; set; }

    /// <summary>-1 until it is filled in.</summary>
    public int MoveMakingSeat { get; set; } = -1;

    public abstract BaseMovesData Clone();

    /// <summary>The text in which the move travels to the host.</summary>
    public string ToJson() => RecordJson.Write(this);
}
