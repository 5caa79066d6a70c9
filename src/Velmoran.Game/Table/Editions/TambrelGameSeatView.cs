namespace Velmoran.Game.Table;

/// <summary>A younger player's seat: never grey, and with a plain ring that runs down.</summary>
public sealed class TambrelGameSeatView : VelmGameSeatView
{
    public override void SetTurnState(bool isMyTurn, bool isPlayer) => TurnIndicator.Active = isMyTurn;

    public override void UpdateTimer(float timeRemaining, int secsRemaining) => DrainRing(timeRemaining);

    protected override void SetMonochrome(bool monochrome)
    {
    }
}
