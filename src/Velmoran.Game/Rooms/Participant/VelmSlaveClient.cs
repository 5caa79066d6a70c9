using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.SoundMaster;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.VelmGameDataManipulator;
using static Velmoran.Game.Model.VelmGameDataManipulator.VelmMoveValidationState;
using static Velmoran.Game.Model.VelmMovesData;

namespace Velmoran.Game.Rooms;

/// <summary>The participant of the tile game: it adds the rack layout, the notices and sounds of moves, and picking up.</summary>
public partial class VelmSlaveClient : BaseSlaveClient
{
    public IHostTutorial? TutorialMasterRef { get; set; }

    private bool IsTutorialGame => TutorialMasterRef?.MainTutorialActive == true;

    public override void Init()
    {
        base.Init();
        GameView3DRef.EPlayerClickedATile += CardSelectedHandler;
        GameView3DRef.ETilesHoverBoard += (posX, posY, _) => TilesHoverHandle(posX, posY);
    }

    // The tutorial stores its step with every move, rack moves included, and the saved table has to keep up with it.
    protected override bool ShouldSaveGameDataToLocalStorage() => IsTutorialGame;

    protected override bool ShouldChargePlayerLocal(BaseGameData gameData) => TutorialMasterRef is { MainTutorialActive: false };

    protected override bool CheckIfReduceEnergyNeededLocal(BaseGameData gameData) =>
        BaseGameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Subscription;

    // The first game is a lesson, and no game of the statistics; only the XP that it pays is counted, as the player's XP.
    protected override bool ShouldAddGameStartStat(BaseGameData gameData) => !IsTutorialGame;

    protected override bool ShouldAddGameEndStat(BaseGameData gameData) => !IsTutorialGame;

    /// <summary>The player's own arrangement of the rack, and a drag in progress, survive the others' moves.</summary>
    protected override void GameDataChangedHandlerLocal(BaseGameData held, BaseGameData received)
    {
        var (shown, arrived) = ((VelmGameData)held, (VelmGameData)received);
        arrived.SetRackPositionsFromLocalData(shown, PlayerID);
        if (shown.State != BaseGameData.GameState.Ongoing)
            return;

        foreach (var card in arrived.Cards)
        {
            if (shown.CardsByCardIDs.GetValueOrDefault(card.CardID)?.MoveType == Card.MovmentType.Drag)
                card.MoveType = Card.MovmentType.Drag;
        }
    }

    protected override void ShowMoveRejectedToPlayer(BaseMoveValidationState moveState)
    {
        if (moveState is VelmMoveValidationState { ErrorNotification: not ErrorNotificationType.None and var reason })
            GameView2DRef.InGameNotification(GetMoveRejectedString(reason));
        base.ShowMoveRejectedToPlayer(moveState);
    }

    protected override void MoveSoundHandle(BaseMovesData move, BaseMoveValidationState moveState)
    {
        // Tiles that are put down sound from the table itself, as they land.
        SoundName? sound = (move.TypeOfMove, ((VelmMovesData)move).MoveDetails) switch
        {
            (MoveType.PlayerAction, VelmMoveDetails.ArrangeByColor) => SoundName.ArrangeByColor,
            (MoveType.PlayerAction, VelmMoveDetails.ArrangeByValue) => SoundName.ArrangeByValue,
            (MoveType.ConfirmMove, _) => moveState.IsValid ? SoundName.EndTurnV : SoundName.InvalidMove,
            (MoveType.UndoMove, _) => SoundName.Undo,
            (MoveType.PassMove, _) when moveState is VelmMoveValidationState { WasJokerAdded: true } => SoundName.JokerTaken,
            (MoveType.PassMove, _) => SoundName.TakeTile,
            _ => null,
        };
        if (sound is { } name)
            PlaySound(name);
    }

    private static string GetMoveRejectedString(ErrorNotificationType reason) => reason switch
    {
        ErrorNotificationType.InvalidBoard => "theboardisinvalid",
        ErrorNotificationType.BoardTileToRack => "cannotsetboardtilesonrack",
        ErrorNotificationType.FirstMeldManipulation => "cannotmanipulatesetsonthetableintheinitialmeld",
        ErrorNotificationType.FirstMeldSum => "yourinitialmovemusthaveavalueof30pointsormore",
        _ => "",
    };
}
