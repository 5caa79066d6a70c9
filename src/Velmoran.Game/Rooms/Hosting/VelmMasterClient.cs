/*
 * Supplies the steps that the base host leaves open for the tile game: preparing a table when
 * hosting begins, setting up and checking clients, building the moves made on a player's behalf,
 * and sampling move times for analytics. The base class decides when each step runs; the overrides
 * work on its table through the typed views Table, Referee and Rules. Forced moves are only built
 * here, for the seat whose turn it is, and the base class validates and applies them.
 */
using Velmoran.Game.Ai;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using static Velmoran.Game.Model.BaseMovesData;
using ReportedMove = Velmoran.Game.Foundation.BaseAnalyticsMaster.MoveType;

namespace Velmoran.Game.Rooms;

/// <summary>The host of the tile game: it adds the board window, the deal, the forced moves and the computer's pace.</summary>
public partial class VelmMasterClient : BaseMasterClient
{
    /// <summary>The board is as wide as the players' screens allow, so nobody may claim a wider screen than this.</summary>
    private const float MaxBoardSizeRatio = 8;

    private const float MoveTimeSampleRate = 0.01f;

    public RandomHelper RandomHelperRef { get; set; } = null!;
    public CardTestUtil? CardTestUtilRef { get; set; }

    /// <summary>
    /// Like GameData, this throws when no table is hosted, and so does Rules, which reads its
    /// preset from the table at each access.
    /// </summary>
    private VelmGameData Table => (VelmGameData)GameData;

    private VelmGameDataManipulator Referee => (VelmGameDataManipulator)BaseGameDataManipulatorRef;

    private VelmRulesSet Rules => ((VelmGameRulesProxy)BaseGameRulesProxyRef).GetVelmRules(Table.RulesPresetIndex);

    /// <summary>
    /// Runs before the base class arms the timers, so a computer turn started there already has the
    /// table's rules and difficulty. The result is true in both cases, so a new table and a resumed
    /// one are both published.
    /// </summary>
    protected override bool BecameMasterHandlerLocal(bool isNewGame)
    {
        ((VelmAIWrapper)BaseAIWrapperRef).SetAIParams(Table.RulesPresetIndex, Table.Difficulty);
        if (!isNewGame)
        {
            // The views put the tiles of a running game in place without replaying their last motion.
            foreach (var card in Table.Cards)
                card.MoveType = Card.MovmentType.Hardset;
        }

        return true;
    }

    protected override void BecameNonMasterHandlerLocal()
    {
    }

    protected override void AddNewGameClientLocal() => Referee.OpenBoardWindow(Table);

    /// <summary>
    /// Overwrites what a joining client says about its own progress and rack, and limits its screen
    /// ratio: a claimed 20 becomes 8. Math.Clamp throws if MinimalBoardSizeRatio is above
    /// MaxBoardSizeRatio.
    /// </summary>
    protected override void SanitizeNewcomer(BaseGameClient client)
    {
        base.SanitizeNewcomer(client);
        var player = (VelmGameClient)client;
        player.FirstMeldPlaced = player.IsFinalRound = false;
        GiveSmallestRack(player);
        player.BoardSizeRatio = Math.Clamp(player.BoardSizeRatio, BaseGameSettingsRef.MinimalBoardSizeRatio, MaxBoardSizeRatio);
    }

    protected override void PopulateAIClientData(BaseGameClient client, int matchmakingLevel)
    {
        base.PopulateAIClientData(client, matchmakingLevel);
        var ownScreen = ((VelmMultiplayerMaster)MultiplayerMasterRef).ClientsBoardSizeRat;
        ((VelmGameClient)client).BoardSizeRatio = Table.IsSinglePlay
            ? Math.Max(BaseGameSettingsRef.MinimalBoardSizeRatio, ownScreen)
            : BaseGameSettingsRef.AIBoardSizeRatio;
    }

    /// <summary>
    /// IsFinalRound is not touched here; DealHand clears it for each client that is dealt a hand.
    /// </summary>
    protected override void ResetClientsForNewGame()
    {
        base.ResetClientsForNewGame();
        foreach (var client in Table.Clients.Cast<VelmGameClient>())
            client.FirstMeldPlaced = false;
    }

    /// <summary>What lies on the board stays if it is a legal play; otherwise it is taken back and a tile is drawn.</summary>
    protected override BaseMovesData CreateLocalTimeoutMoveData()
    {
        // Validation also applies the move, so the trial runs on a clone. ApplyTimeoutMove then
        // applies the returned move to the table itself.
        var isLegalPlay = Referee.ValidateAndApplyMove(Table.Clone(), MoveOfCurrentSeat(MoveType.ConfirmMove), true).IsValid;
        return MoveOfCurrentSeat(isLegalPlay ? MoveType.ConfirmMove : MoveType.PassMove);
    }

    protected override BaseMovesData CreateLocalForfeitTurnMoveData() => MoveOfCurrentSeat(MoveType.PassMove);

    protected override BaseMovesData CreateTakeCardMoveData() => MoveOfCurrentSeat(MoveType.PassMove);

    protected override void SendMoveTimeEvent(BaseMovesData movesData, float seconds)
    {
        // With Rng.Value spread evenly over 0 to 1, values below 0.99 are dropped and about one
        // move in a hundred is reported.
        if (Rng.Value < 1 - MoveTimeSampleRate)
            return;

        // The arm for several tiles must come before the general PlayerAction arm: three moved
        // tiles give MoveMultipleTiles, one gives MoveTile.
        var kind = (VelmMovesData)movesData switch
        {
            { TypeOfMove: MoveType.PlayerAction, MovedCards.Count: > 1 } => ReportedMove.MoveMultipleTiles,
            { TypeOfMove: MoveType.PlayerAction } => ReportedMove.MoveTile,
            { TypeOfMove: MoveType.UndoMove } => ReportedMove.UndoMove,
            { TypeOfMove: MoveType.PassMove } => ReportedMove.TakeTile,
            _ => ReportedMove.ConfirmMove,
        };
        var byPerson = Table.ClientBySeat(movesData.MoveMakingSeat).ActivityState != BaseGameClient.ClientState.ActiveAI;
        BaseAnalyticsMaster.SendMoveTimeEvent(Table.TurnTimeIndex, byPerson, seconds, kind);
    }

    /// <summary>
    /// Reads CurrentSeat at the time of the call, so the move has to be built before the turn
    /// passes on.
    /// </summary>
    private BaseMovesData MoveOfCurrentSeat(MoveType type)
    {
        var move = BaseGlobalClassFactory.Instance.CreateMovesData();
        move.TypeOfMove = type;
        move.MoveMakingSeat = Table.CurrentSeat;
        return move;
    }

    private void GiveSmallestRack(VelmGameClient client)
    {
        client.RackWidth = BaseGameSettingsRef.MinRackWidth;
        client.RackHeight = BaseGameSettingsRef.RackHeight;
    }
}
