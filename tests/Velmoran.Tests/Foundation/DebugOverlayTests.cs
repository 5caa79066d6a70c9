/*
 * Exercises the debug console through a running app: its message list, its filters and scrolling,
 * the choice of test tiles, the widget sheet and the time keys. Most tests start with OpenConsole,
 * which brings an offline debug build to the menu, opens the console and empties it. Messages
 * enter through static calls, and the tests step the app before they read what the console shows.
 */
using System.Text;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.DebugAndTest;

namespace Velmoran.Tests.Foundation;

public class DebugOverlayTests
{
    [Fact]
    public void WithoutTheOverlayMessagesGoNowhere()
    {
        // This app is started without debug, yet the static calls must still be harmless, since
        // game code makes them in either case.
        using var app = new GameApp(Edition.Offline);

        AddMessage("unheard", MessageType.Red);
        SetIndicatorColor(0, Color.White);

        Assert.False(IsDebug);
        Assert.DoesNotContain(app.Device.Log, entry => entry.Message.Contains("unheard"));
    }

    [Fact]
    public void RepeatsAreCountedAlsoAcrossLinesThatAreFilteredOut()
    {
        using var app = OpenConsole(out var overlay);
        // Only neighbours are merged, so red, red, green, red gives three lines, the first with a
        // count of 2. With green filtered out, the reds on both sides become neighbours and are
        // shown as one line with 3. The stored messages stay at three, so merging across the
        // filter affects the display only.
        foreach (var type in new[] { MessageType.Red, MessageType.Red, MessageType.Green, MessageType.Red })
            AddMessage("<b>lost", type);

        app.Step();
        Assert.Equal(["2 <b>lost", "<b>lost", "<b>lost"], Lines());

        app.Click("Green");
        app.Step();
        Assert.Equal(["3 <b>lost"], Lines());
        Assert.Equal(3, overlay.Messages.Count);

        // Three spaces separate the text from what stands before it on the line.
        IEnumerable<string> Lines() =>
            overlay.DebugText.PlainText.Split('\n').Where(line => line.Contains("lost")).Select(line => line.Split("   ")[1]);
    }

    [Fact]
    public void TheConsoleFollowsNewLinesOnlyWhileItIsAtItsEnd()
    {
        using var app = OpenConsole(out var overlay);
        for (int line = 0; line < 40; line++)
            AddMessage($"line {line}", MessageType.Blue);
        app.Step();
        Assert.True(overlay.DebugScroll.Offset > 0);
        Assert.Equal(overlay.DebugScroll.MaxOffset, overlay.DebugScroll.Offset);

        // Scrolling away from the end must hold: the next line may not pull the view down again.
        overlay.DebugScroll.Offset = 0;
        AddMessage("one more", MessageType.Blue);
        app.Step();
        Assert.Equal(0, overlay.DebugScroll.Offset);
    }

    [Fact]
    public void ChosenTilesBecomeTheTestHands()
    {
        using var app = OpenConsole(out var overlay);
        app.Click("Test hands");
        var tiles = app.Get<VelmDebugCardPopupView>().PlayerCards[0];

        // One click takes the empty tile to NumericValue 0, and a wheel step of -1 takes another
        // to the random tile. Tiles 0, 5 and 6 are set, yet the first hand has just three entries,
        // so untouched places are left out. The second hand was not touched and stays empty.
        app.Click(tiles[0].Number);
        (tiles[0].Color.Value, tiles[5].Number.Value) = (2, VelmDebugCardPopupView.Joker);
        app.Wheel(tiles[6].Number.CanvasBounds.Center, -1);
        app.Click("Apply");

        var hands = overlay.CardTestUtilRef.TestHands;
        Assert.Equal(
            [new(new() { Color = 2, NumericValue = 0 }), new(new() { IsJoker = true }), new(new(), isRandom: true)],
            hands[0].HandCardValues);
        Assert.Equal([3, 0], hands.Select(hand => hand.HandCardValues.Length));
        Assert.False(app.IsVisible("Apply"));
    }

    [Fact]
    public void AtATableTheTestTilesAreDealtAndASeatsPictureShowsItsTilesOrMakesTheMove()
    {
        using var app = OpenConsole(out _);
        app.Click("Test tiles");
        app.Click("Debug");
        app.Click("Debug");
        app.StartPractice().WaitForMyTurn();
        Assert.Equal(["11 L", "12 L", "13 L"], app.Rack.Select(tile => $"{tile}"));

        // The collection is taken before the click so that the same tiles can be located
        // afterwards. As many different points as tiles means that none covers another.
        var hidden = app.Table.CardsByPlayerID[app.Table.ClientBySeat(app.Me.Seat + 1).ID];
        app.Click(app.TableScreens.WideSeats[1].PlayerImage);
        app.WaitForTiles();
        Assert.Equal(hidden.Count, hidden.DistinctBy(app.PointOf).Count());

        // A click on the player's own picture makes the move. It has to play the whole rack of
        // three, as the game must end with no tile left.
        app.Click(app.TableScreens.WideSeats[0].PlayerImage);
        app.RunUntil(() => app.IsGameOver);
        Assert.Empty(app.Rack);
    }

    [Fact]
    public void TheWidgetSheetCoversTheGameWithNoMissingLetterUntilEscapeClosesIt()
    {
        using var app = OpenConsole(out _);
        app.Click("Widgets");
        Assert.False(app.CanClick("Test hands"));

        // Runes keep a letter whole even when it takes two chars. The superset check makes sure
        // that accented Latin, Korean, Chinese and Hebrew letters are really on the sheet, so that
        // the glyph check below covers them.
        var letters = app.VisibleWidgets.OfType<Label>().SelectMany(label => label.PlainText.EnumerateRunes()).ToHashSet();
        Assert.Superset(new HashSet<Rune>("żğ다天ש".EnumerateRunes()), letters);
        Assert.All(letters.Where(letter => !Rune.IsWhiteSpace(letter)), letter => Assert.True(Fonts.HasGlyph(letter.Value), $"{letter}"));

        app.Press(Key.Escape);
        Assert.True(app.CanClick("Test hands"));
    }

    [Fact]
    public void ATimeKeyWorksOnlyWithShiftHeld()
    {
        using var app = OpenConsole(out _);
        app.Press(Key.E);
        Assert.Equal(1, Clock.TimeScale);

        // Shift is put down as a key and also passed as a modifier with E. The same key without it
        // has just left the scale at 1.
        app.Runtime.Input.KeyDown(Key.LeftShift, KeyModifiers.Shift);
        app.Press(Key.E, KeyModifiers.Shift);
        Assert.Equal(10, Clock.TimeScale);
    }

    private static GameApp OpenConsole(out DebugAndTest overlay)
    {
        var app = new GameApp(Edition.Offline, debug: true);
        app.ReachMenu();
        app.Click("Debug");
        overlay = app.Get<DebugAndTest>();
        // Lines from the start-up would otherwise disturb the message counts and the scroll
        // position.
        overlay.ClearAll();
        return app;
    }
}
