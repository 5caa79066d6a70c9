/*
 * Turns each received game state into tile places, sounds and markers. ArrangeFromGameData makes
 * tiles when there are none, waits for the frame to end and hands over to Arrange, which stores
 * the state, refits rack and board, and refreshes opponents' anchors and card data. That order
 * matters, because PlaceOf reads all of these when Deal or PlaceTiles then asks for a card's
 * point. ShowLastStateAtOnce repeats the placing from the stored state after a layout switch.
 */
using System.Collections;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.SoundMaster;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Table;

// Bringing the tiles in line with a state.
public partial class VelmGameView3D
{
    /// <summary>
    /// While the turn number has this value, Arrange deals instead of placing and no tile can be
    /// picked up.
    /// </summary>
    private const int BeforeFirstTurn = -1;

    /// <summary>The part of the deal's time in which no more tiles set out.</summary>
    private const float DealTail = 0.5f;

    private readonly Dictionary<string, Vector3> _enemyAnchors = [];

    public override IEnumerator ArrangeFromGameData(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
        bool skipAnimation = gameDataComparer.IsFirstDataOfGameplay || gameDataComparer.HardUpdate;
        var table = (VelmGameData)currentGameData.Clone();
        if (table.State is GameState.WaitingForPlayer or GameState.WaitingForReturningPlayers)
        {
            // Reset also empties Tiles, which makes the next state that is not a waiting one build
            // new tiles.
            Reset();
            yield break;
        }

        if (Tiles.Length == 0)
            PrepareTileObjects(table);

        // The tiles move once the frame has settled the layout; a reset on the way makes this state a stale one.
        var tiles = Tiles;
        yield return Wait.EndOfFrame;
        if (tiles == Tiles && tiles.Length > 0)
            Arrange((VelmGameData)previousGameData, table, playerID, skipAnimation);
    }

    private static void PlayPutSound(int tiles)
    {
        if (tiles > 0)
            PlaySound(tiles == 1 ? SoundName.SingleTilePut : SoundName.MultiTilesPut);
    }

    private void Arrange(VelmGameData previous, VelmGameData table, string playerID, bool skipAnimation)
    {
        // Has to be read before the next line replaces the state behind Table. With no earlier
        // state the left side is null, so the first state counts as a change of turn.
        bool turnChanged = Table?.CurrentTurnNum != table.CurrentTurnNum;
        (LastKnownGameData, LastKnownPlayerID) = (table, playerID);
        if (table.FindClient(playerID) is not VelmGameClient me)
            return;

        UpdateRackSize(me.RackWidth, me.RackHeight, force: false);
        UpdateBoardSize(table.BoardSizeWidth, table.BoardSizeHeight, table.BoardSizeX, table.BoardSizeY, force: false);
        FindEnemyAnchors(table, me);
        // Card ids index Tiles directly, so they must run from 0 to Tiles.Length - 1.
        foreach (var card in table.Cards)
            Tiles[card.CardID].UpdateCardData(card);
        // In a running, unpaused turn the selection survives a new state, so a drag is not
        // interrupted by it.
        if (table is not { State: GameState.Ongoing, IsPaused: false, CurrentTurnNum: not BeforeFirstTurn })
            DropSelection();
        _hovered = null;

        UpdateMarkers(previous, myTurnEnded: turnChanged && previous.CurrentSeatClient?.ID == playerID);
        if (table.CurrentTurnNum != BeforeFirstTurn)
        {
            PlaceTiles(skipAnimation);
            // Only board tiles are counted here; a drop on the player's own rack has already
            // sounded in Release.
            PlayPutSound(table.BoardCards.Count(card => WasCarried(card, previous)));
            return;
        }

        // Limited to a change of turn, or a repeated state would pull tiles already dealt back to
        // the stack.
        if (turnChanged)
            GatherOnStack();
        if (table.State == GameState.Ongoing)
            Deal(table);
    }

    private void ShowLastStateAtOnce()
    {
        DropSelection();
        GatherOnStack();
        if (Table is not { } table || table.FindClient(LastKnownPlayerID) is not { } me)
            return;

        FindEnemyAnchors(table, me);
        // Before the deal the tiles stay gathered on the stack, at its new location.
        if (table.CurrentTurnNum != BeforeFirstTurn || table.State == GameState.Ongoing)
            PlaceTiles(skipAnimation: true);
    }

    private void FindEnemyAnchors(VelmGameData table, BaseGameClient me)
    {
        _enemyAnchors.Clear();
        for (int seat = 1; seat < GameSettingsRef.AvailableSeats; seat++)
        {
            // Visual seats count from 1 and the locations from 0: seat 3 reads entry 2. Empty
            // seats get no anchor.
            if (SeatNumberConverter.VisualSeatNumToClient(table, me.Seat, seat) is { } enemy)
                _enemyAnchors[enemy.ID] = EnemiesWorldLocation[seat - 1];
        }
    }

    /// <summary>Marks what the others have laid since the player's last turn.</summary>
    private void UpdateMarkers(VelmGameData previous, bool myTurnEnded)
    {
        bool isOn = GameSettingsRef.MarkLastOn;
        foreach (var tile in Tiles)
        {
            var card = tile.CardData;
            bool justLaid = card.MoveType == MovmentType.Player && card.OwnerPlayerID != LastKnownPlayerID
                && previous.CardsByCardIDs.GetValueOrDefault(card.CardID)?.Location != CardLocation.Board;
            // A marker outlasts later states until the player's own turn ends, the tile leaves the
            // board or the setting is off. A tile laid in the very state that ends the turn is
            // still marked.
            tile.NeedsMovementMarker =
                isOn && card.Location == CardLocation.Board && (justLaid || (tile.NeedsMovementMarker && !myTurnEnded));
        }

        ApplyMarkers();
    }

    private static bool WasCarried(Card card, VelmGameData previous) =>
        card.MoveType == MovmentType.Player && previous.CardsByCardIDs.TryGetValue(card.CardID, out var before)
        && (before.PositionX, before.PositionY) != (card.PositionX, card.PositionY);

    /// <summary>One tile to each player in turn, round after round.</summary>
    private void Deal(VelmGameData table)
    {
        var players = table.ActiveGameClients;
        int handSize = GameRulesProxyRef.GetVelmRules(table.RulesPresetIndex).CARDS_TO_DEAL;
        // With 4 players, 14 tiles each and a DealTime of 6.1, the step is 5.6 / 56 = 0.1. The
        // last tile (turn 3, round 13) then waits 55 steps, or 5.5.
        float step = (GameSettingsRef.DealTime - DealTail) / (players.Count * handSize);
        if (Array.TrueForAll(Tiles, tile => tile.RestsAt(StackWorldLocation)))
            PlaySound(SoundName.Deal);

        foreach (var (turn, player) in players.Index())
        {
            foreach (var (round, card) in table.CardsByPlayerID[player.ID].Index())
                Tiles[card.CardID].DealCard(PlaceOf(card), IsFaceUp(card), step * (turn + (players.Count * round)));
        }
    }

    private void PlaceTiles(bool skipAnimation)
    {
        // Selected tiles are left out because CarrySelection positions them under the pointer.
        foreach (var tile in Tiles.Except(_selectedTiles))
            Place(tile, skipAnimation);
    }

    private void Place(TileContainer tile, bool skipAnimation)
    {
        var card = tile.CardData;

        // A record says "dealt" until the tile is next moved, but only the way from the stack is a deal.
        bool isDealt = card is { Location: CardLocation.Player, MoveType: MovmentType.Deal } && tile.RestsAt(StackWorldLocation);
        if (IsRevealed(card))
            tile.SetPosition(RevealedPlaceOf(card), isFaceUp: true, skipAnimation, isShowEnemyTiles: true);
        else if (isDealt && !skipAnimation)
            tile.DealCard(PlaceOf(card), IsFaceUp(card), delay: 0);
        else
            tile.SetPosition(PlaceOf(card), IsFaceUp(card), skipAnimation);
    }

    private bool IsOnMyRack(Card card) => card.Location == CardLocation.Player && card.OwnerPlayerID == LastKnownPlayerID;

    private bool IsFaceUp(Card card) => card.Location == CardLocation.Board || IsOnMyRack(card);

    /// <summary>
    /// An opponent's tiles all share one anchor, and those of an owner without an anchor go to the
    /// stack.
    /// </summary>
    private Vector3 PlaceOf(Card card) => card.Location switch
    {
        CardLocation.Board => GetBoardCellPosition(card.PositionX, card.PositionY),
        CardLocation.Player when IsOnMyRack(card) => GetRackSlotPosition(card.PositionX),
        CardLocation.Player => _enemyAnchors.GetValueOrDefault(card.OwnerPlayerID ?? "", StackWorldLocation),
        _ => StackWorldLocation,
    };
}
