/*
 * Plays a private online game of three to its end, then starts a rematch with two of the players
 * and checks who is dealt in and who pays. The devices share one OnlineTable, whose clock moves
 * them all, and the list of players is in seat order.
 */
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

public sealed class RematchTests : IDisposable
{
    private const string WinningHand = "R10 R11 R12";
    private const string OneGame = "played opened fee 100 reward closed";

    private readonly OnlineTable _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>Three finish a private game; two of them ask for another, the lowest seat of those two deals it.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void ARematchDealsInAndChargesOnlyThoseWhoAskedForIt(int decliner)
    {
        // The hands go by seat, so Bob gets the winning one. Its 33 points allow a first move, and
        // laying all three tiles empties his rack and ends the game.
        var ann = _table.AddDevice("Ann").Dealing("L1 B4 Y7 R2", WinningHand, "L2 B5");
        _table.Open(ann, GamePlayersType.Private, players: 3);
        List<TableDevice> players = [ann, _table.Join("Bob"), _table.Join("Cat")];
        ann.Controls.PressStart();
        _table.PassTurnTo(players[1]);
        players[1].Lay(WinningHand);
        _table.RunUntil(() => players.All(player => player.State == GameState.Ended));

        var returning = players.Where((_, seat) => seat != decliner).ToList();
        returning.ForEach(player => player.Controls.PressPlayAgain());
        _table.Run(1);
        returning[0].Controls.PressStart();
        _table.RunUntil(() => returning.All(player => player.State == GameState.Ongoing));
        _table.Run(2);

        Assert.Equal(OneGame, string.Join(' ', players[decliner].Account.Ledger));
        Assert.All(returning, player =>
        {
            Assert.Equal($"{OneGame} played opened fee 100", string.Join(' ', player.Account.Ledger));
            Assert.Equal(2, player.Table.Clients.Count);
        });
    }
}
