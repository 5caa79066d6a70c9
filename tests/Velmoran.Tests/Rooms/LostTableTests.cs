/*
 * Plays one table through the loss of its server and reads from each account's ledger who gets the
 * stake back. Four players are charged, Dan leaves of his own accord, Bob's app is killed, and
 * then the server restarts and loses the table. Ann and Cat are refunded by their running apps,
 * while Bob gets his refund by re-entering from the game saved on his machine.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

public sealed class LostTableTests : IDisposable
{
    private const string Charged = "played opened fee 100";

    private readonly OnlineTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void WhenTheServerLosesATableMidGameItsPlayersGetTheirStakeBackOnceEvenOnASecondReturnAndItsLeaverDoesNot()
    {
        using var bobsMachine = new HeadlessDevice();
        var ann = _table.Open(_table.AddDevice("Ann"), GamePlayersType.Private);
        var bob = _table.AddDevice("Bob", bobsMachine);
        bob.Room.StartRoutine(bob.Room.JoinGame(new VelmPreGameData { Name = "table" }, seatNum: 0, bob.Account.Player));
        _table.RunUntil(() => bob.State is not null);
        var (cat, dan) = (_table.Join("Cat"), _table.Join("Dan"));
        ann.Controls.PressStart();
        _table.RunUntil(() => new[] { ann, bob, cat, dan }.All(player => player.IsMyTurn || player.State == GameState.Ongoing));
        _table.Run(1);

        dan.Controls.PressLeave();
        _table.Run(2);
        _table.Kill(bob);
        _table.RestartServer();
        _table.RunUntil(() => ann.MenuReturns > 0 && cat.MenuReturns > 0, within: 60);
        _table.Run(5);

        var back = _table.AddDevice("Bob", bobsMachine);
        // Taken before the first re-entry so that the identical saved game can be put back for the
        // second one, which must add nothing more to the ledger.
        var lostGame = back.Storage.SavedGameData;
        Assert.True(back.Reenter());
        _table.RunUntil(() => back.MenuReturns > 0, within: 30);

        // Should the same saved game come back once more, its table is gone again, and its stake was given back already.
        back.Storage.SavedGameData = lostGame;
        Assert.True(back.Reenter());
        _table.RunUntil(() => back.MenuReturns > 1, within: 30);

        Assert.All([ann, cat], player => Assert.Equal($"{Charged} back 100 unfinished", string.Join(' ', player.Account.Ledger)));
        // These entries come from Bob's second session alone, so the earlier charge is not among
        // them; a repeated refund would show as a second "back 100".
        Assert.Equal(["back 100", "unfinished"], back.Account.Ledger);
        Assert.Equal(Charged, string.Join(' ', dan.Account.Ledger));
    }
}
