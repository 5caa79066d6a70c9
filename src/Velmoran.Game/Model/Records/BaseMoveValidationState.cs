namespace Velmoran.Game.Model;

/// <summary>The referee's verdict on one move.</summary>
public class BaseMoveValidationState
{
    public bool IsValid { get; set; }

    /// <summary>The move only rearranges the mover's rack, so it needs no turn and nobody else has to hear of it.</summary>
    public bool IsRackOnlyMove { get; set; }

    public bool IsTurnEndingMove { get; set; }

    /// <summary>Why the move was refused, for the log.</summary>
    public string DebugError { get; set; } = "";
}
