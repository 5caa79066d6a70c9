/*
 * Lays out small widget trees on a headless screen and compares the resulting rectangles with
 * numbers worked out by hand. The canvas is 1920 by 1080 units for a 16:9 window and grows in one
 * direction for other shapes. Bounds are read straight after a change, without stepping a frame,
 * so layout has to be brought up to date when it is asked for.
 */
namespace Velmoran.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARowSharesWhatIsLeftByWeightAndClosesUpOverHiddenChildren()
    {
        Widget first = new Widget().Sized(100, 20), second = new Widget().Growing(), third = new Widget().Growing(3);
        var row = new Row(gap: 10) { first, second, third }.At(50, 50, 520, 60);
        _app.Screen.Add(row);
        // The fixed child is centred in the row's height: 50 + (60 - 20) / 2 = 70.
        Assert.Equal(new Rect(50, 70, 100, 20), first.CanvasBounds);
        // Two gaps and the first child leave 520 - 20 - 100 = 400, shared 1 to 3 as 100 and 300.
        // The third therefore starts at 50 + 100 + 10 + 100 + 10 = 270.
        Assert.Equal(new Rect(270, 50, 300, 60), third.CanvasBounds);

        first.Active = false;
        row.Reversed = true;
        // With the first child hidden only one gap remains, so 510 is shared as 127.5 and 382.5.
        // Reversed, the second stands last, at 50 + 382.5 + 10 = 442.5.
        Assert.Equal(new Rect(442.5f, 50, 127.5f, 60), second.CanvasBounds);
    }

    // Equal shares while every caption fits in one; a caption that doesn't takes what it needs from the others' spare room, and
    // when nothing is spare every caption gives up the same share of what it wants.
    [Theory]
    [InlineData(900, false)]
    [InlineData(450, true)]
    public void GrowingNeighboursLetALongCaptionHaveItsWidth(float width, bool shrinks)
    {
        Label[] captions = [new("Help"), new("Conditions of use and more"), new("About")];
        var row = new Row(gap: 10).Holding(captions.Select(caption => caption.Growing())).At(0, 0, width, 60);
        _app.Screen.Add(row);
        // An unlimited width gives what each caption wants before any shrinking.
        float[] natural = [.. captions.Select(caption => caption.Measure(float.PositiveInfinity).X)];

        Assert.Equal(width - 20, captions.Sum(caption => caption.Size.X), 1);
        Assert.Equal(shrinks, captions[1].Size.X < natural[1] - 1);
        // With room to spare the two short captions keep equal shares; when all must shrink, their
        // widths follow their own lengths and differ.
        Assert.Equal(!shrinks, Math.Abs(captions[0].Size.X - captions[2].Size.X) < 1);
        float[] sizes = [.. captions.Select(caption => caption.ShownFontSize)];
        Assert.True(captions.All(caption => !caption.IsCut) && sizes.Max() - sizes.Min() <= 2, string.Join(" ", sizes));
        // Confirms that the case is what it claims: the captions want more than the width less two
        // gaps only when shrinking is expected.
        Assert.Equal(shrinks, natural.Sum() > width - 20);
    }

    [Fact]
    public void ACardGrowsWithItsTextUntilTheScreenEndsAndThenItsListScrolls()
    {
        var text = new Label("short") { Wraps = true };
        var list = new ScrollView(text);
        var card = new Column { new Widget().Sized(height: 100), list }.Sized(400).Anchored(Anchor.Center, 40);
        _app.Screen.Add(card);
        Assert.InRange(card.Size.Y, 130, 140);
        Assert.Equal(0, list.MaxOffset);

        text.Text = string.Join(' ', Enumerable.Repeat("many words", 200));
        // The margin of 40 at the top and bottom limits the card to 1080 - 80 = 1000, and the
        // fixed widget takes 100 of that, which leaves 900 for the list.
        Assert.Equal(new Rect(760, 40, 400, 1000), card.CanvasBounds);
        Assert.Equal(900, list.Size.Y, 2);
        Assert.True(list.MaxOffset > 0);
    }

    [Theory]
    [InlineData(960, 540, 0, 0, 1920)]
    [InlineData(1024, 768, 0, 180, 1920)]
    [InlineData(2560, 1080, 320, 0, 1920)]
    public void AStageKeepsItsShapeAndItsCameraMapsBothWays(int width, int height, float left, float top, float shownWidth)
    {
        // A hidden stage is still laid out, so its bounds can be checked without drawing it.
        var stage = new Stage(new Vector2(960, 540)).Hidden();
        _app.Screen.Add(stage);
        _app.Resize(width, height);
        // A 1024 by 768 window gives a canvas of 1920 by 1440, so the stage lies (1440 - 1080) / 2
        // = 180 down. At 2560 by 1080 it lies (2560 - 1920) / 2 = 320 in.
        Assert.True(Vector2.Distance(new Vector2(left, top), stage.CanvasBounds.TopLeft) < 0.1);
        Assert.Equal(shownWidth, stage.CanvasBounds.Width, 1);

        var camera = new Camera(stage);
        var world = new Vector3(2, 1, 10);
        // View coordinates belong to the stage, so they are the same for every window. From the
        // centre (480, 270) the point lies 2 × 54 right and 54 up.
        Assert.True(Vector2.Distance(new Vector2(588, 216), camera.WorldToView(world)) < 0.01);
        // A canvas point has lost its depth, so the way back needs the 10 again.
        Assert.True(Vector3.Distance(world, camera.CanvasToWorld(camera.WorldToCanvas(world), 10)) < 0.001);
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForADrawing()
    {
        Label shown = new("a"), hidden = new Label("a").Hidden();
        _app.Screen.AddRange([shown, hidden]);
        // Drawing once clears the request that adding the labels made.
        _app.Screen.CapturePng();

        (shown.Text, hidden.Text) = ("a", "b");
        _app.Run(1);
        Assert.False(_app.Screen.NeedsDraw);
        shown.Alpha = 0.5f;
        Assert.True(_app.Screen.NeedsDraw);
    }
}
