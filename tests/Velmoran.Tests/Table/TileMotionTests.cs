/*
 * Moves a single tile with tweens and steps time by hand to check where it is at chosen moments.
 * The first tests call the tween functions directly; the later ones go through a TileContainer,
 * which picks the movement from the card's location and move type. The constructor adds the
 * tweener to _app before any tween is made, and nothing moves until _app is stepped or run.
 */
using Velmoran.Game.Model;
using Velmoran.Game.Table;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Table.VelmoTweener;

namespace Velmoran.Tests.Table;

public sealed class TileMotionTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly TileObject _tile = new(new Widget());

    public TileMotionTests() => _app.Add(new VelmoTweener());

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ATweenReplacesTheRunningOneOfItsKindOnlyWhenItBegins()
    {
        AddPosTween(1, _tile, new Vector3(10, 0, 0), duration: 1);
        // When this one begins at 0.5 seconds, the first is brought to its end at X = 10. Half of
        // its own second later, at 1.0, Y is 4. The scale is of another kind and runs on
        // undisturbed: halfway from 1 to 3 is 2.
        AddPosTween(1, _tile, new Vector3(10, 8, 0), duration: 1, delay: 0.5f);
        AddScaleTween(1, _tile, 3, duration: 2);

        _app.Step(0.25);
        Assert.Equal(new Vector3(2.5f, 0, 0), _tile.Position);
        _app.Run(0.75);
        AssertNear(new Vector3(10, 4, 0), _tile.Position);
        Assert.Equal(2, _tile.Scale, 0.001);
    }

    [Fact]
    public void KillingEndsEvenWaitingTweensAndLeavesOtherIdsAlone()
    {
        var other = new TileObject(new Widget());
        AddTwoPointPosTween(1, _tile, via: Vector3.UnitX, Vector3.UnitY, 1, 1);
        AddShakeRotTween(1, _tile, 10, duration: 1, delay: 5);
        AddPosTween(2, other, Vector3.One, duration: 1);

        // Killing puts the tile at the last point of its path at once and drops the shake that was
        // still waiting. The id counts as running until the next step, which clears it away.
        KillTweens(1);
        Assert.Equal((Vector3.UnitY, TileObject.FaceUp, Vector3.Zero), (_tile.Position, _tile.Rotation, other.Position));
        Assert.True(RunningTweenOnID(1));
        _app.Step();
        Assert.Equal((false, true), (RunningTweenOnID(1), AnyTweensRunning()));
    }

    [Theory]
    [InlineData(MovmentType.Player, 0.4f)]
    [InlineData(MovmentType.Auto, 0)]
    public void OnlyATileThatAPlayerMovesTravelsLifted(MovmentType movement, float height)
    {
        var container = OnBoard(movement);
        // After 0.3 seconds the tile must be about halfway, where a lift would show; on arrival it
        // lies flat again.
        container.SetPosition(new Vector3(15, 0, 0), isFaceUp: true);

        _app.Run(0.3);
        Assert.InRange(_tile.Position.X, 6, 10);
        Assert.Equal(height, _tile.Position.Y, 0.001);
        _app.RunUntil(() => !AnyTweensRunning(), within: 0.4);
        Assert.Equal(new Vector3(15, 0, 0), _tile.Position);
    }

    [Fact]
    public void ATileThatGoesBackToAnOpponentTurnsOverAndVanishesOnTheLastPartOfItsWay()
    {
        var container = OnBoard(MovmentType.Auto);
        // The card now belongs to a player and is to lie face down, so the container takes the
        // move as a return to an opponent's hand.
        container.CardData.Location = CardLocation.Player;
        container.SetPosition(new Vector3(30, 0, 0), isFaceUp: false);

        _app.Run(0.55);
        Assert.Equal((1, 1), (_tile.Color.A, _tile.Scale));
        _app.Run(0.5);
        Assert.Equal((false, 0.4f, TileObject.FaceDown), (_tile.IsVisible, _tile.Scale, _tile.Rotation));
    }

    [Fact]
    public void ATileThatIsSentElsewhereOnItsWayGoesOnFromWhereItIsSeen()
    {
        var container = OnBoard(MovmentType.Auto);
        container.SetPosition(new Vector3(30, 0, 0), isFaceUp: true);
        _app.Run(0.5);

        // After half a second the tile is seen at X = 15, which is also the new target's X. It
        // therefore has only Y left to cover and is at 15 of 30 after another half second.
        container.SetPosition(new Vector3(15, 30, 0), isFaceUp: true);
        _app.Run(0.5);
        AssertNear(new Vector3(15, 15, 0), _tile.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 0.001);

    /// <summary>
    /// Placed without animation, so that the SetPosition of the test is the only movement to be
    /// measured.
    /// </summary>
    private TileContainer OnBoard(MovmentType movement)
    {
        _tile.Active = true;
        var container = new TileContainer(_tile, new Card { Location = CardLocation.Board, MoveType = movement });
        container.SetPosition(Vector3.Zero, isFaceUp: true, skipAnimation: true);
        return container;
    }
}
