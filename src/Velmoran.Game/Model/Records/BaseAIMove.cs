namespace Velmoran.Game.Model;

/// <summary>One step of a computer player's turn.</summary>
public abstract class BaseAIMove
{
    public int MoveMakingSeat { get; set; }
    public int TurnNum { get; set; }

    /// <summary>The seconds that the host waits before it carries out the step.</summary>
    public float ExecutionTime { get; set; }

    /// <summary>The board is legal after this step, so the turn may be cut short here when time runs out.</summary>
    public bool IsGameDataValidAfterMove { get; set; }
}
