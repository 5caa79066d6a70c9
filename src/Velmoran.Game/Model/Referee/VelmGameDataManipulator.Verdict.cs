namespace Velmoran.Game.Model;

public sealed partial class VelmGameDataManipulator
{
    /// <summary>The verdict on a move of the tile game.</summary>
    public sealed class VelmMoveValidationState : BaseMoveValidationState
    {
        /// <summary>The reasons for a refusal that the player is told about.</summary>
        public enum ErrorNotificationType { None, InvalidBoard, BoardTileToRack, FirstMeldManipulation, FirstMeldSum }

        /// <summary>The tile that a pass drew was a joker.</summary>
        public bool WasJokerAdded { get; set; }

        public ErrorNotificationType ErrorNotification { get; set; }

        /// <summary>Records why a move is refused; always false, so that a check can return it.</summary>
        internal bool Refuse(string reason, ErrorNotificationType notification = ErrorNotificationType.None)
        {
            DebugError = reason;
            ErrorNotification = notification;
            return false;
        }
    }
}
