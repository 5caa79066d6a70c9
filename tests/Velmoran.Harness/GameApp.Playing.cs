using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Harness;

// Playing as a decent player would, by pointer alone: whole sets from the rack first, then single tiles onto the board's sets.
public sealed partial class GameApp
{
    private VelmGameDataManipulator? _referee;

    public bool IsGameOver => KnownTable is not { IsInPlay: true };

    private VelmGameDataManipulator Referee => Cached(ref _referee);

    private VelmRulesSet Rules => Referee.VelmGameRulesProxyRef.GetVelmRules(Table.RulesPresetIndex);

    /// <summary>Plays every turn of the player's until the game is over.</summary>
    public void PlayGame()
    {
        while (!IsGameOver)
        {
            RunUntil(() => IsGameOver || IsMyTurn, within: 600);
            if (IsMyTurn)
                PlayTurn();
        }
    }

    /// <summary>Plays the turn that has begun: lays what fits and confirms it, or else takes a tile.</summary>
    public void PlayTurn()
    {
        WaitForTiles();
        var (turn, held, mayExtend) = (Table.CurrentTurnNum, Rack.Count, Me.FirstMeldPlaced || !Rules.FIRST_MELD_REQUIRED);
        foreach (var set in SetsOnRack().TakeWhile(_ => IsOpen()))
            Lay(set);
        for (int tries = held; tries > 0 && mayExtend && IsOpen() && FindExtension() is var (tile, x, y); tries--)
            DragToBoard(tile, x, y);

        if (IsOpen() && Rack.Count < held)
            ClickWhenReady("ConfirmButton");
        if (IsOpen() && Rack.Count < held)
            ClickWhenReady("UndoButton");
        if (IsOpen())
            ClickWhenReady(Table.StackCards.Count > 0 ? "TakeTileButton" : "FinalRoundButton");

        bool IsOpen() => IsMyTurn && Table.CurrentTurnNum == turn;
    }

    /// <summary>Drags tiles one by one to where the board has room for them, side by side.</summary>
    public void Lay(IReadOnlyList<Card> set)
    {
        var (x, y) = FindRoom(set.Count);
        foreach (var tile in set.TakeWhile(_ => IsMyTurn))
        {
            DragToBoard(tile, x, y);
            var laid = Table.CardsByCardIDs[tile.CardID];
            (x, y) = (laid.PositionX + 1, laid.PositionY);
        }
    }

    /// <summary>The sets that a computer player would lay from this rack onto an empty board.</summary>
    private List<List<Card>> SetsOnRack()
    {
        var table = (VelmGameData)Table.Clone();
        table.BoardCards.ForEach(card => card.Location = Card.CardLocation.Stack);
        table.FinalizeAction();

        var adviser = new VelmAIWrapper { GameDataManipulatorRef = Referee, GameRulesProxyRef = Referee.VelmGameRulesProxyRef };
        adviser.Init();
        adviser.SetAIParams(table.RulesPresetIndex, difficulty: 1);
        var search = adviser.CalculateAIMoves(table, Me.Seat, addConfirmationMove: false);
        while (search.MoveNext())
            continue;

        return
        [
            .. from VelmAIWrapper.VelmAIMove step in adviser.GetAIMoves()
               from move in step.CardMoves
               group move.Card by step.TargetSeq into set
               select set.ToList(),
        ];
    }

    private (Card Tile, int X, int Y)? FindExtension()
    {
        Referee.CreateGrid(Table);
        foreach (var set in Referee.GetAllSequencesFromRow(-1).Select(sequence => sequence.Cards))
        {
            if (Rack.Find(tile => IsSet([.. set, tile])) is { } last)
                return (last, set[^1].PositionX + 1, set[^1].PositionY);
            if (Rack.Find(tile => IsSet([tile, .. set])) is { } first)
                return (first, set[0].PositionX - 1, set[0].PositionY);
        }

        return null;
    }

    private bool IsSet(List<Card> tiles)
    {
        var sequence = new VelmGameDataManipulator.Sequence { Cards = tiles };
        Referee.AnalyzeSequence(Rules, sequence, calculateSum: false, quickMode: false);
        return sequence.IsValid;
    }

    /// <summary>
    /// The first cell of the window with the most free cells from its left neighbour on, up to what a set needs.
    /// </summary>
    private (int X, int Y) FindRoom(int length)
    {
        var table = Table;
        Referee.CreateGrid(table);
        var cells = from y in Enumerable.Range(table.BoardSizeY, table.BoardSizeHeight)
                    from x in Enumerable.Range(table.BoardSizeX, table.BoardSizeWidth - length + 1)
                    select (X: x, Y: y);
        return cells.MaxBy(cell =>
            Enumerable.Range(cell.X - 1, length + 2).TakeWhile(x => Referee.GetGridCard(x, cell.Y) is null).Count());
    }
}
