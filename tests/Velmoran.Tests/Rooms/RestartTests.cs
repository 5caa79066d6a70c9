/*
 * Closes a practice game at various moments, opens it again on the same device and checks what has
 * survived. The HeadlessDevice and the clock outlive the single TableDevice, so a second one finds
 * the storage the first left behind. Each test ends the first app before it starts the next,
 * either in order through Quit or by just disposing of it.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Rooms;

public sealed class RestartTests : IDisposable
{
    private const int SixtySeconds = 3;

    private readonly HeadlessDevice _device = new();
    private readonly SettableClock _time = new(Headless.Epoch);

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// An orderly close keeps the time used: 60 - 20 = 40 seconds are left. Without it the turn
    /// comes back with its full 60.
    /// </summary>
    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 60)]
    public void AGameComesBackPausedWithItsTilesAndItsTimeUncharged(bool isClosedInOrder, int secondsLeft)
    {
        string tiles;
        using (var before = Start().StartPractice(players: 3, SixtySeconds))
        {
            before.App.RunUntil(() => before.IsMyTurn);
            before.App.Run(20);
            tiles = Places(before.Table);
            if (isClosedInOrder)
                before.App.Runtime.Quit();
        }

        _time.Advance(TimeSpan.FromHours(5));
        using var ann = Reentered();
        // Longer than a whole turn, so a clock that ran during the pause would end the turn here.
        ann.App.Run(90);
        Assert.Equal((tiles, GameScreenName.GamePaused), (Places(ann.Tiles.Drawn[^1]), ann.Screens.Screen));

        ann.Host.SetPauseSingle(false);
        Assert.Equal(secondsLeft, ann.Screens.Timer, 0.2);
        ann.App.Run(secondsLeft);
        // The time is used up, but the grace time still holds the turn open for a moment.
        Assert.True(ann.IsMyTurn);
        ann.App.RunUntil(() => !ann.IsMyTurn, within: 2);
        // The ledger belongs to the new TableDevice, so it shows only what was booked after the
        // return.
        Assert.Empty(ann.Account.Ledger);
    }

    [Fact]
    public void AnUntimedGameKilledDuringTheDealStillBegins()
    {
        // One second in, the deal is still going on and the human has not had a turn.
        using (var before = Start().StartPractice())
            before.App.Run(1);

        using var ann = Reentered();
        ann.Host.SetPauseSingle(false);

        ann.App.RunUntil(() => ann.IsMyTurn);
    }

    [Fact]
    public void AFinishedGameShowsItsResultAgainButPaysNothingMore()
    {
        using (var before = Start().Dealing("R10 R11 R12", "L1 B4 Y7 R2").StartPractice())
        {
            before.App.RunUntil(() => before.IsMyTurn);
            before.Lay("R10 R11 R12");
            // The step lets the game end and pay out before the app is closed.
            before.App.Step();
            Assert.Equal(100, before.Account.Reward.XP);
        }

        using var ann = Reentered();

        Assert.Equal(GameState.Ended, Assert.Single(ann.Screens.Results).State);
        Assert.Empty(ann.Account.Ledger);
    }

    [Fact]
    public void ATruncatedSaveIsNoGameAndTheNextOneStartsAfresh()
    {
        using (var before = Start().StartPractice(players: 4))
        {
            before.Storage.SetSetting("GameData0", before.Storage.GetSetting("GameData0", "")[..500]);
            before.App.Step();
        }

        using var ann = Start();

        Assert.False(ann.Reenter());
        // The damaged game had four players, so a count of two proves that the table is new.
        Assert.Equal(2, ann.StartPractice(players: 2).Table.Clients.Count);
    }

    /// <summary>
    /// Two tables give the same text only if their tiles agree in order, place, owner and position.
    /// </summary>
    private static string Places(VelmGameData table) => string.Join(
        ' ', table.Cards.Select(card => (card.CardID, card.Location, card.OwnerPlayerID, card.PositionX, card.PositionY)));

    private TableDevice Start() => new(Edition.Premium, device: _device, time: _time);

    /// <summary>
    /// Waits for the state as well, since the table is not there yet when Reenter returns.
    /// </summary>
    private TableDevice Reentered()
    {
        var device = Start();
        Assert.True(device.Reenter());
        device.App.RunUntil(() => device.State is not null);
        return device;
    }
}
