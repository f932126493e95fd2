using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas = Stage.AddRoot(new Canvas("canvas", 0));
    readonly List<string> clicks = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void AnchorsFollowTheShapeOfTheWindow(int width, int height, float right, float top)
    {
        var corner = canvas.AddChild(NewButton("corner").At(Anchors.TopRight, -10, -10));
        Screen.Resize(width, height);
        host.Click(corner);

        Assert.Equal((right - 10, top - 10), (MathF.Round(corner.Bounds.Right), MathF.Round(corner.Bounds.Bottom)));
        Assert.Equal(["corner"], clicks);
    }

    [Fact]
    public void AColumnClosesUpWhenAChildIsHidden()
    {
        var (first, second, third) = (NewButton("a"), NewButton("b"), NewButton("c"));
        var column = canvas.AddChild(Column(gap: 10, first, second, third, NewButton("float").At(Anchors.Top)).Padded(5));
        Assert.Equal(new Vector2(110, 330), column.Size);

        second.Active = false;
        Assert.Equal(new Vector2(0, 110), first.Position - third.Position);
    }

    [Fact]
    public void BoundListenersRunFirstAndOutliveReplacedOnes()
    {
        var button = canvas.AddChild(NewButton("bound"));
        button.Clicked.Add(() => clicks.Add("old"));
        button.Clicked.Replace(() => clicks.Add("new"));
        host.Click(button);
        host.Drag(button.Centre, button.Centre + new Vector2(300, 0));
        canvas.Interactable = false;
        host.Click(button.Centre);

        Assert.Equal(["bound", "new"], clicks);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsStillAClick()
    {
        host.MovePointer(canvas.AddChild(NewButton("quick")).Centre);
        Pointer.Press();
        Pointer.Release();
        host.Step(2);

        Assert.Equal(["quick"], clicks);
    }

    [Fact]
    public void OnlyTheHoleOfAMaskAndAHigherOrderLetPressesThrough()
    {
        var (open, covered, lifted) = (NewButton("open"), NewButton("covered"), NewButton("lifted"));
        lifted.DrawOrder = 1;
        canvas.With(Row(gap: 50, open, covered, lifted), new HoleMask(SKColors.Black) { Target = open }.Stretch());
        foreach (var button in new[] { open, covered, lifted }) host.Click(button.Centre);

        Assert.Equal(["open", "lifted"], clicks);
    }

    [Fact]
    public void AListMakesFewCellsAndADragScrollsWithoutClicking()
    {
        var made = 0;
        var list = canvas.AddChild(
            new RecyclingList<Button>(Axis.Vertical, new(100), () => NewButton($"made {++made}")).Sized(100, 300));
        list.SnapLength = list.Pitch;
        list.Show(1000, (cell, row) => cell.Clicked.Replace(() => clicks.Add($"row {row}")));
        host.Drag(list.Centre, list.Centre + new Vector2(0, 230));
        host.Run(1);
        Assert.Equal(200, list.Offset);
        Assert.Empty(clicks);

        for (var i = 0; i < 4; i++) host.Scroll(list.Centre, 0.25f);
        host.Run(1);
        Assert.Equal(0, list.Offset);

        list.JumpTo(999);
        host.Click((Widget)list.Content.Children[^1]);
        Assert.Equal("row 999", clicks[^1]);
        Assert.InRange(made, 3, 5);
    }

    [Fact]
    public void ACarouselComesToRestOnAWholePageAndSaysWhichItIs()
    {
        var carousel = canvas.AddChild(new Carousel(200, 100, 20));
        var turns = new List<int>();
        carousel.Turned += turns.Add;
        for (var i = 0; i < 4; i++) carousel.AddPage(NewButton($"page {i}").Sized(200, 100));

        carousel.Show(2, animate: false);
        Assert.Equal((2, 440f), (carousel.Page, carousel.Offset));
        host.Drag(carousel.Centre, carousel.Centre + new Vector2(160, 0));
        host.Run(1);
        Assert.Equal((1, 220f), (carousel.Page, carousel.Offset));

        carousel.Show(9);
        host.Run(1);
        Assert.Equal([2, 1, 2, 3], turns);
        carousel.Clear();
        Assert.Equal((0, -1), (carousel.Count, carousel.Page));
    }

    [Fact]
    public void ALabelWrapsThenShrinksThenAdmitsThatItOverflows()
    {
        var label = new Label("one <color=red>two</color> three four five", 40);
        var oneLine = label.Size;
        Assert.Equal("one two three four five".Length, label.LetterCount);
        Assert.Equal(oneLine.Y * 2, label.Sized(oneLine.X * 0.8f, 0).Size.Y);
        Assert.False(label.Sized(oneLine.X * 0.8f, oneLine.Y).IsOverflowing);
        Assert.True(label.Sized(oneLine.X * 0.2f, oneLine.Y).IsOverflowing);
    }

    [Fact]
    public void EscapeLeavesAFieldFirstAndThenGoesToTheFrontMostHandlerOnly()
    {
        var input = new TextInput(new Label()).Sized(200);
        canvas.With(new Widget("back"), new Widget("front"), input);
        foreach (var name in new[] { "front", "back" }) canvas.Find(name)!.Add(new Closer(() => clicks.Add(name)));
        host.Click(input);
        host.Type("a<b😀");
        host.PressKey(Key.Backspace);
        host.PressEscape();
        host.PressEscape();

        Assert.Equal("ab", input.Text);
        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void SlidersAndDropDownsReportWhatWasPicked()
    {
        var flat = PanelStyle.Flat(SKColors.White);
        var slider = new Slider(flat, flat, Space(20, 20)).Sized(400, 40);
        var choice = new DropDown(text => new Label(text)) { Options = ["a", "b", "c"] }.Sized(200, 60);
        canvas.AddChild(Column(gap: 20, choice, slider));
        slider.SetRange(1, 9);
        slider.Changed += value => clicks.Add($"slid to {value}");
        choice.Changed += index => clicks.Add($"picked {index}");

        host.Click(choice);
        host.Click("option_2");
        host.Click(slider.Centre + new Vector2(100, 0));

        Assert.Equal(["picked 2", "slid to 7"], clicks);
    }

    /// <summary>
    /// Points round the middle of a coin, by their angle clockwise from the top, against the whole coin and none: drawn
    /// afresh, once the share has held and is kept as a picture, and at once when it changes after that.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void AClockwiseFillShowsTheShareOfATurnFromTheTop(float fill)
    {
        const float Margin = 8;
        var coin = canvas.AddChild(new Picture("icon_coin").Sized(300).At(Anchors.Centre));
        host.Step();
        using var whole = SKBitmap.FromImage(HeadlessHost.Capture());
        (coin.Fill, coin.FillDirection) = (0, FillDirection.Clockwise);
        using var none = SKBitmap.FromImage(HeadlessHost.Capture());
        coin.Fill = fill;
        AssertShare(fill);
        host.Step(100);
        AssertShare(fill);
        coin.Fill = 1 - fill / 2;
        AssertShare(coin.Fill);

        void AssertShare(float share)
        {
            using var part = SKBitmap.FromImage(HeadlessHost.Capture());
            var middle = Screen.ToPixels(coin.Centre);
            var radius = 100 * Screen.Scale;
            for (var degrees = 0f; degrees < 360; degrees += 5)
            {
                if (MathF.Abs(degrees - 360 * share) < Margin || degrees < Margin) continue;
                var turn = degrees * MathF.PI / 180;
                var (x, y) = ((int)(middle.X + radius * MathF.Sin(turn)), (int)(middle.Y - radius * MathF.Cos(turn)));
                var (expected, actual) = ((degrees < 360 * share ? whole : none).GetPixel(x, y), part.GetPixel(x, y));
                Assert.True(Alike(expected, actual), $"{share} at {degrees}°: {actual}, not {expected}");
            }
        }

        // Kept, the coin is painted from its outline rather than copied from the atlas, which may differ by a shade.
        static bool Alike(SKColor a, SKColor b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))) <= 8;
    }

    [Fact]
    public void AHeldLabelLooksAsItDidAndShowsEachChangeAtOnce()
    {
        var label = canvas.AddChild(new Label("1,234", 60) { Color = SKColors.Lime, Outline = SKColors.Black }.At(Anchors.Centre));
        host.Step();

        // A look is drawn letter by letter until it has held for a while, then from the picture kept of it.
        var first = Lit();
        var held = Held();
        Assert.InRange(first.Count, 500, int.MaxValue);
        AssertAlike(first, held);

        label.Text = "98,765";
        var (changed, changedHeld) = (Lit(), Held());
        Assert.InRange(changed.Box.Width - first.Box.Width, 20, int.MaxValue);
        AssertAlike(changed, changedHeld);

        label.Color = SKColors.Red;
        Assert.Equal((0, 0), (Lit().Count, Lit().Count));

        // A look holds over frames, not drawings.
        (SKRectI, int) Held()
        {
            host.Step(100);
            return Lit();
        }
    }

    /// <summary>Text drawn as its kept picture covers the same box, to a pixel, and nearly the same pixels.</summary>
    static void AssertAlike((SKRectI Box, int Count) expected, (SKRectI Box, int Count) actual, double share = 0.03)
    {
        Assert.All(new[] { actual.Box.Left - expected.Box.Left, actual.Box.Top - expected.Box.Top,
            actual.Box.Right - expected.Box.Right, actual.Box.Bottom - expected.Box.Bottom }, edge => Assert.InRange(edge, -1, 1));
        Assert.InRange(actual.Count, expected.Count * (1 - share), expected.Count * (1 + share));
    }

    /// <summary>
    /// A bubble that pulses for ever, once its card and text have held, is drawn from their pictures, in fewer operations
    /// than its plates and letters: only the matrix it is drawn with changes. Shown scaled, the pictures look as the plates
    /// and letters drawn anew at that size; and a change of text shows in the next frame.
    /// </summary>
    [Fact]
    public void APulsingBubbleShowsItsHeldCardAndTextAsPicturesAndAChangeOfTextAtOnce()
    {
        var card = new PanelStyle(new Plate(0, 30, SKColors.SaddleBrown), new Plate(4, 26, SKColors.White, SKColors.Beige),
            new Plate(new Insets(8, 8, 8, 30), 20, SKColors.Ivory));
        Panel Bubble() => canvas.AddChild(new Panel(card).Padded(24).At(Anchors.Centre)
            .With(new Label("1,234", 60) { Color = SKColors.Lime, Outline = SKColors.Black }));
        var (grown, pulsing) = (Bubble(), Bubble());
        grown.Scale = new Vector2(1.1f);
        pulsing.Scale = new Vector2(0.9f);
        pulsing.TweenScale(1.1f, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        var (litAnew, drawnAnew) = (Only(grown, Lit), Only(pulsing, Operations));

        host.Step(100);
        // Smoothed from the atlas's level above its size, the text's edges are a little softer than drawn anew.
        AssertAlike(litAnew, Only(grown, Lit), share: 0.05);
        Assert.InRange(Only(pulsing, Operations), 0, drawnAnew - 1);

        var label = (Label)pulsing.Children[0];
        var before = Only(pulsing, Lit).Box.Width;
        label.Text = "98,765,432";
        host.Step();
        Assert.InRange(Only(pulsing, Lit).Box.Width - before, 80, int.MaxValue);

        T Only<T>(Panel shown, Func<T> look)
        {
            (grown.Active, pulsing.Active) = (shown == grown, shown == pulsing);
            return look();
        }

        static int Operations()
        {
            using var recorder = new SKPictureRecorder();
            Stage.Draw(recorder.BeginRecording(SKRect.Create(Screen.Pixels.X, Screen.Pixels.Y)));
            using var picture = recorder.EndRecording();
            return picture.ApproximateOperationCount;
        }
    }

    /// <summary>
    /// The interface's sprites are drawn together in runs, yet in their order among what is drawn otherwise: a square that
    /// a widget of its own paints lies over the coin before it and under the one after it, and a coin in a box that clips
    /// is cut off at its edge, while the one after the box is not. An arrow turned to face the other way, between two
    /// that face the same way, shows as their mirror image.
    /// </summary>
    [Fact]
    public void SpritesDrawnInRunsKeepTheirOrderAmongSquaresAndClips()
    {
        using var empty = SKBitmap.FromImage(HeadlessHost.Capture());
        Picture Coin(float x, float y, float size) => new Picture("icon_coin").Sized(size).At(Anchors.Centre, x, y);
        Picture Arrow(float x, float mirror) =>
            new Picture("kit_arrow").Sized(100).At(Anchors.Centre, x, 0).Set(arrow => arrow.Scale = new(mirror, 1));
        canvas.With(Coin(-40, 150, 200), new Square().Sized(60).At(Anchors.Centre, 30, 150), Coin(90, 150, 100),
            new Widget { Clips = true }.Sized(100).At(Anchors.Centre, 0, -150).With(Coin(0, 0, 200)), Coin(300, -150, 200),
            Arrow(-300, 1), Arrow(-150, -1), Arrow(0, 1));
        host.Step(100);
        using var picture = SKBitmap.FromImage(HeadlessHost.Capture());

        Assert.Equal(SKColors.Red, At(10, 150));
        Assert.NotEqual(SKColors.Red, At(55, 150));
        Assert.Equal(empty.GetPixel(Pixel(70, -150).X, Pixel(70, -150).Y), At(70, -150));
        Assert.NotEqual(At(300, -150), At(370, -150));
        Assert.Equal(At(0, -150), At(300, -150));
        var (facing, turned, again) = (Columns(-300), Columns(-150), Columns(0));
        var (asMirrored, asSame) = (Unlike(facing, [.. turned.Reverse()]), Unlike(facing, turned));
        Assert.True(asMirrored * 4 < asSame, $"the turned arrow is {asMirrored} off the mirror image, {asSame} off the arrow");
        Assert.Equal(0, Unlike(facing, again));

        SKColor At(float x, float y) => picture.GetPixel(Pixel(x, y).X, Pixel(x, y).Y);
        static SKPointI Pixel(float x, float y) => SKPointI.Truncate(Screen.ToPixels(Screen.CanvasSize / 2 + new Vector2(x, y)));

        // Down each column of pixels across the arrow, how far they differ from the background, all told.
        int[] Columns(float middle) => [.. Enumerable.Range(-50, 101).Select(x => Enumerable.Range(-50, 101).Sum(y =>
        {
            var (shown, under) = (At(middle + x, y), empty.GetPixel(Pixel(middle + x, y).X, Pixel(middle + x, y).Y));
            return Math.Abs(shown.Red - under.Red) + Math.Abs(shown.Green - under.Green) + Math.Abs(shown.Blue - under.Blue);
        }))];
        static int Unlike(int[] a, int[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Sum();
    }

    /// <summary>
    /// A shaded mask too wide to share a page of the atlas, as over the whole window behind the story, is drawn as it is
    /// and takes no page of its own, and it looks row for row as a narrower one of the same height, kept as a picture: but
    /// for a shade or two, as the kept one's colours are rounded once when it is painted and again when it is shown faded.
    /// </summary>
    [Fact]
    public void AShadedMaskTooWideToShareAPageTakesNoneAndLooksAsAKeptOne()
    {
        SpriteAtlas.ReleaseAll();
        var dusk = new PanelStyle(new Plate(0, 0, new SKColor(0x18ffb060), new SKColor(0xd03a1c20)));
        var wide = canvas.AddChild(new Panel(dusk).Sized(1500, 1080).At(Anchors.TopLeft).Set(p => p.Alpha = 0.8f));
        var narrow = canvas.AddChild(new Panel(dusk).Sized(300, 1080).At(Anchors.TopRight).Set(p => p.Alpha = 0.8f));
        host.Step();
        HeadlessHost.Capture().Dispose();
        using var picture = SKBitmap.FromImage(HeadlessHost.Capture());

        Assert.Equal(4L * 2048 * 2048, SpriteAtlas.Bytes);
        var (x, y) = ((int)Screen.ToPixels(wide.Centre).X, (int)Screen.ToPixels(narrow.Centre).X);
        for (var row = 0; row < picture.Height; row++)
        {
            var (kept, drawn) = (picture.GetPixel(y, row), picture.GetPixel(x, row));
            var most = Math.Max(Math.Abs(kept.Red - drawn.Red), Math.Max(Math.Abs(kept.Green - drawn.Green), Math.Abs(kept.Blue - drawn.Blue)));
            Assert.True(most <= 2, $"row {row}: {drawn}, not {kept}");
        }
    }

    /// <summary>What is kept as a picture once it holds is looked at in every drawing, which must make nothing to collect.</summary>
    [Fact]
    public void AHeldInterfaceWithMetersAndSparksDrawsWithoutAllocating()
    {
        var track = new PanelStyle(new Plate(0, 20, SKColors.Gray), new Plate(3, 17, SKColors.White));
        canvas.AddChild(Column(10,
            new Label("1,234", 60) { Outline = SKColors.Black },
            new Picture("icon_coin") { Fill = 0.7f, FillDirection = FillDirection.Clockwise }.Sized(120),
            new Bar(track, PanelStyle.Flat(SKColors.Green, 20)) { Fill = 0.4f }.Sized(300, 40),
            new ParticleWidget(new ParticleRecipe { Rate = 20, Life = (1, 1) })).At(Anchors.Centre));
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y));
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            Stage.Draw(surface.Canvas);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Stage.Draw(surface.Canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The box and number of the pixels that are mostly green.</summary>
    static (SKRectI Box, int Count) Lit()
    {
        using var picture = SKBitmap.FromImage(HeadlessHost.Capture());
        var lit = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => (X: i % picture.Width, Y: i / picture.Width)).Where(p => picture.GetPixel(p.X, p.Y) is { Green: > 160, Red: < 90, Blue: < 90 }).ToList();
        return lit.Count == 0 ? (SKRectI.Empty, 0)
            : (new SKRectI(lit.Min(p => p.X), lit.Min(p => p.Y), lit.Max(p => p.X) + 1, lit.Max(p => p.Y) + 1), lit.Count);
    }

    Button NewButton(string name) => new Button(name, () => clicks.Add(name)).Sized(100);

    /// <summary>Paints itself red, as a widget of the game's own may draw what it likes.</summary>
    sealed class Square : Widget
    {
        static readonly SKPaint red = new() { Color = SKColors.Red };

        protected override void OnDraw(SKCanvas canvas, SKRect rect, float alpha) => canvas.DrawRect(rect, red);
    }

    sealed class Closer(Action close) : Component, IBackKeyHandler
    {
        public bool OnBackKey()
        {
            close();
            return true;
        }
    }
}
