using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class WorldTests : IDisposable
{
    readonly ContentStage stage = new(
        ("art/disc.svg", ContentStage.Svg("-50 -50 100 100", "<circle r='50' fill='#fff'/>")),
        ("art/flag.svg", ContentStage.Svg("0 -50 100 100", "<rect y='-50' width='100' height='100' fill='#fff'/>")),
        ("art/halves.svg",
            ContentStage.Svg("0 -50 100 100", "<rect y='-50' width='50' height='100' fill='#f00'/><rect x='50' y='-50' width='50' height='100' fill='#fff'/>")),
        ("art/terrain/tile.svg",
            ContentStage.Svg("0 -25.62 97.6 51.24", "<path d='M0 0l48.8-25.62L97.6 0 48.8 25.62z' fill='#fff'/>")));

    readonly Node root = Stage.CreateRoot("world");

    public WorldTests() => Stage.Camera.Background = SKColors.Black;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void DrawingAndPickingAgreeOnWhatIsInFront()
    {
        SortingLayers.Define("ground", "unit");
        var lower = Add("disc", 0, -0.1f).Set(n => (n.Layer, n.Tint) = ("unit", SKColors.Red));
        var higher = Add("disc", 0, 0.1f).Set(n => (n.Layer, n.Tint) = ("unit", SKColors.Blue));
        var ground = Add("disc", 0, -0.2f).Set(n => (n.Layer, n.Order) = ("ground", 9));

        Assert.Equal([lower, higher, ground], Pick(0, 0));
        Assert.Equal(SKColors.Red, CentrePixel());
        Assert.Empty(Pick(0.48f, 0.55f));

        higher.Order = 1;
        Assert.Equal([higher, lower, ground], Pick(0, 0));
        Assert.Equal(SKColors.Blue, CentrePixel());
    }

    [Fact]
    public void KeptGroundShowsEveryChangeAndFollowsTheCamera()
    {
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt("ground");
        var patch = Add("disc", 0, 0).Set(n => n.Layer = "ground");
        Add("disc", 2, 0).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Blue));
        (Action Change, SKColor Seen)[] steps =
        [
            (() => { }, SKColors.White),
            (() => patch.Tint = SKColors.Red, SKColors.Red),
            (() => patch.Active = false, SKColors.Black),
            (() => Stage.Camera.Position = new Vector2(2, 0), SKColors.Blue),
            (() => patch = Add("disc", 2.1f, 0).Set(n => (n.Layer, n.Order, n.Tint) = ("ground", 1, SKColors.Green)), SKColors.Green),
            (() => patch.LocalPosition = new Vector2(2.6f, 0), SKColors.Blue),
            (() => patch.LocalPosition = new Vector2(2.1f, 0), SKColors.Green),
            (() => patch.Layer = "unit", SKColors.Green),
            (() => patch.Active = false, SKColors.Blue),
            (() => Add("disc", 2, 1).Set(n => (n.Layer, n.Scale) = ("unit", new Vector2(3))), SKColors.White),
        ];

        foreach (var (change, seen) in steps)
        {
            change();
            Assert.Equal((seen, seen), (CentrePixel(), CentrePixel()));
        }
    }

    [Fact]
    public void KeptGroundLooksAtItsNodesOnlyWhenOneMayHaveChangedAndShowsEveryChange()
    {
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt("ground");

        // Each step changes a patch on a spot of its own, over a blue one: a patch that has just changed is drawn anew
        // over the kept ground for a while, and with it all that lies in its box.
        var spots = 0;
        (Vector2 Spot, WorldNode Patch) Stack(SKColor tint, Node? parent = null)
        {
            var spot = new Vector2(spots % 3 - 1, spots++ / 3 - 1) * 1.2f;
            Add("disc", spot.X, spot.Y).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Blue));
            var patch = new SpriteNode { Sprite = Catalogue.Sprite("disc"), Layer = "ground", Order = 1, Tint = tint };
            (parent ?? root).AddChild(patch).Position = spot;
            return (spot, patch);
        }
        var still = Stack(SKColors.White);
        var tinted = Stack(SKColors.White);
        var hidden = Stack(SKColors.White);
        var lowered = Stack(SKColors.Red);
        var sorted = Stack(SKColors.Cyan);
        (sorted.Patch.Order, sorted.Patch.SortOffset) = (0, 1);
        var faded = Stack(SKColors.Purple);
        faded.Patch.Alpha = 0;
        var bed = root.AddChild(new Node("bed") { Alpha = 0 });
        var inBed = Stack(SKColors.Orange, bed);
        var shown = Stack(SKColors.Lime);
        shown.Patch.Visible = false;
        var units = Enumerable.Range(0, 80).Select(i => Add("disc", 3 + i % 10, 3 + i / 10).Set(n => n.Layer = "unit")).ToList();
        (Action Change, Vector2 Spot, SKColor Seen)[] steps =
        [
            (() => { }, still.Spot, SKColors.White),
            (() => tinted.Patch.Tint = SKColors.Yellow, tinted.Spot, SKColors.Yellow),
            (() => hidden.Patch.Visible = false, hidden.Spot, SKColors.Blue),
            (() => lowered.Patch.Order = -1, lowered.Spot, SKColors.Blue),
            (() => sorted.Patch.SortOffset = 0, sorted.Spot, SKColors.Cyan),
            (() => faded.Patch.Alpha = 1, faded.Spot, SKColors.Purple),
            (() => bed.Alpha = 1, inBed.Spot, SKColors.Orange),

            // More nodes restyled between two frames than are noted one by one.
            (() =>
            {
                foreach (var unit in units) unit.Tint = SKColors.Gray;
                shown.Patch.Visible = true;
            }, shown.Spot, SKColors.Lime),
            (() => Add("disc", still.Spot.X, still.Spot.Y).Set(n => (n.Layer, n.Order, n.Tint) = ("ground", 2, SKColors.Green)),
                still.Spot, SKColors.Green),
        ];

        // Each change shows at once, and from the frame after it, while nothing changes, no look is checked.
        var drawn = 0;
        foreach (var (step, (change, spot, seen)) in steps.Index())
        {
            change();
            var (first, second) = (PixelAt(spot), PixelAt(spot));
            var looks = World.GroundLooksChecked;
            Assert.Equal((seen, seen, seen), (first, second, PixelAt(spot)));
            Assert.Equal(looks, World.GroundLooksChecked);

            // The ground nodes on screen count as drawn, though the kept ground holds their pixels.
            if (step == 0) drawn = World.DrawnCount;
            Assert.Equal(drawn + (step == steps.Length - 1 ? 1 : 0), World.DrawnCount);
        }
        Assert.True(drawn > 2 * spots, "No unit in view");
    }

    [Fact]
    public void AGroundSpriteRestyledAfterHoldingStillIsLiftedAtOnceAndLaterSettlesIntoTheKeptGround()
    {
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt("ground");
        Add("disc", 1, 0).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Blue));
        var flower = Add("disc", 0, 0).Set(n => n.Layer = "ground");
        for (var frame = 0; frame < 12; frame++) Capture().Dispose();

        // The first change of a look held still for many frames already counts: the flower is lifted out of the squares,
        // which are painted once without it, and it is drawn over them while it changes.
        SKColor[] fades = [SKColors.Red, SKColors.Orange, SKColors.Purple, SKColors.Green];
        var painted = World.GroundSquaresPainted;
        foreach (var (frame, fade) in fades.Index())
        {
            flower.Tint = fade;
            Assert.Equal(fade, CentrePixel());
            if (frame == 0) painted = World.GroundSquaresPainted;
            Assert.Equal((painted, 2), (World.GroundSquaresPainted, World.GroundDrawnOverKept));
        }

        // Held still long enough, it is painted into the squares again, and drawn no more.
        for (var frame = 0; frame < 120 && World.GroundDrawnOverKept > 0; frame++) Assert.Equal(SKColors.Green, CentrePixel());
        Assert.Equal(0, World.GroundDrawnOverKept);
        Assert.True(World.GroundSquaresPainted > painted, "The flower was not painted into the kept ground");
        using var kept = Capture();
        using var drawnAnew = DrawnWithoutKeptGround("ground");
        AssertSamePicture(drawnAnew, kept);
    }

    [Fact]
    public void KeptGroundLooksAsIfAllWereDrawnAnewWhileSomethingOnItKeepsChanging()
    {
        SortingLayers.Define("low", "high", "unit");
        SortingLayers.EndGroundAt("high");
        var flower = Add("disc", 0, 0).Set(n => n.Layer = "low");
        var cover = Add("flag", 0, 0).Set(n => (n.Layer, n.Tint) = ("high", SKColors.Blue));
        Add("disc", 3, 0).Set(n => (n.Layer, n.Tint) = ("low", SKColors.Green));
        Add("disc", -2, 0.5f).Set(n => (n.Layer, n.Tint) = ("unit", SKColors.Yellow));
        SKColor[] fades = [SKColors.Red, SKColors.Orange, SKColors.Purple];

        // Long enough for the flower to count as lively, then the camera pans by a pixel and holds still again.
        for (var frame = 0; frame < 12; frame++)
        {
            flower.Tint = fades[frame % fades.Length];
            if (frame == 8) Stage.Camera.Position += new Vector2(1 / Stage.Camera.Zoom, 0);
            using var kept = Capture();
            using var drawnAnew = DrawnWithoutKeptGround("high");
            AssertSamePicture(drawnAnew, kept);
            Assert.Equal(SKColors.Blue, kept.GetPixel(kept.Width / 2 + 10, kept.Height / 2));
        }
    }

    [Fact]
    public void ALivelyNodeUnderAChainOfTouchingPatchesRepaintsOnlyItsOwnBox()
    {
        SortingLayers.Define("low", "high", "unit");
        SortingLayers.EndGroundAt("high");
        Add("disc", 0, 0.3f).Set(n => (n.Layer, n.Tint) = ("low", SKColors.Green));
        var flower = Add("disc", 0, 0).Set(n => n.Layer = "low");

        // Half see-through patches laid edge to edge, each one above the last: the first covers the flower, the second
        // only touches its box, and the rest reach no nearer than through the ones before them.
        for (var i = 0; i < 6; i++)
            Add("flag", i - 0.5f, 0).Set(n => (n.Layer, n.Order, n.Tint) = ("high", i, SKColors.Blue.WithAlpha(128)));
        SKColor[] fades = [SKColors.Red, SKColors.Orange, SKColors.Purple];

        for (var frame = 0; frame < 10; frame++)
        {
            flower.Tint = fades[frame % fades.Length];
            using var kept = Capture();
            var drawnOver = World.GroundDrawnOverKept;
            using var drawnAnew = DrawnWithoutKeptGround("high");
            AssertSamePicture(drawnAnew, kept);

            // Once the flower counts as lively: it, the disc under it and the two patches that reach into its box.
            if (frame >= 3) Assert.Equal(4, drawnOver);
        }
    }

    [Fact]
    public void KeptGroundPansAsIfDrawnAnewAndShowsWhatChangedJustOutOfView()
    {
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt("ground");

        // The window's right edge just past a square of the kept ground, which is laid out in squares of 256 pixels from
        // the world's origin, and a disc just beyond it, so that panning brings it in without reaching the next square.
        var pixel = 1 / (Stage.Camera.Zoom * Screen.Scale);
        var edge = MathF.Ceiling(Screen.Pixels.X / 2 / 256) * 256 + 4;
        Stage.Camera.Position = new Vector2((edge - Screen.Pixels.X / 2) * pixel, 0);
        var beyond = Add("disc", (edge + 12) * pixel + 0.5f, 0).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Green));
        Add("disc", Stage.Camera.Position.X, 0).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Blue));

        for (var frame = 0; frame < 14; frame++)
        {
            if (frame == 4) beyond.Tint = SKColors.Red;
            if (frame >= 7) Stage.Camera.Position += new Vector2(4 * pixel, pixel);
            using var kept = Capture();
            using var drawnAnew = DrawnWithoutKeptGround("ground");
            AssertSamePicture(drawnAnew, kept);
        }
        using var last = Capture();
        Assert.Equal(SKColors.Red, last.GetPixel(last.Width - 3, last.Height / 2 + 7));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeptGroundZoomsInPlaceAndThenLooksAsIfDrawnAnew(bool isPaintedAhead)
    {
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt("ground");
        Add("disc", 1.5f, 0.5f).Set(n => (n.Layer, n.Tint) = ("ground", SKColors.Blue));

        // Painted ahead as behind the clouds, in parts of a sprite or a few squares each, without a frame shown.
        var before = World.GroundSquaresPainted;
        while (isPaintedAhead && !World.PaintAhead(1)) { }
        for (var frame = 0; frame < 3 && !isPaintedAhead; frame++) Capture().Dispose();

        // While the camera zooms in, the ground at the old zoom is shown scaled, no more than a pixel or so from where
        // it is, and no square is painted; once it holds, the squares in view are painted a few a frame, and then it is
        // as if drawn anew.
        var (size, squares) = (Stage.Camera.Size, World.GroundSquaresPainted);
        Assert.True(squares > before, "No square of the ground was painted");
        for (var frame = 0; frame < 30; frame++)
        {
            if (frame < 6) Stage.Camera.Size = size / (1 + 0.1f * (frame + 1));
            if (frame == 6) Assert.Equal(squares, World.GroundSquaresPainted);
            using var kept = Capture();
            using var drawnAnew = DrawnWithoutKeptGround("ground");
            var (shown, wanted) = (LitBox(kept), LitBox(drawnAnew));
            Assert.True(Math.Abs(shown.Left - wanted.Left) <= 2 && Math.Abs(shown.Top - wanted.Top) <= 2
                && Math.Abs(shown.Right - wanted.Right) <= 2 && Math.Abs(shown.Bottom - wanted.Bottom) <= 2, $"{shown} for {wanted} in frame {frame}");
            if (frame == 29) AssertSamePicture(drawnAnew, kept);
        }
    }

    [Fact]
    public void TheIndexFollowsMovesMirroringAndHiding()
    {
        var flag = Add("flag", 0, 0);
        Assert.Single(Pick(0.5f, 0));

        root.Position = new Vector2(100, -40);
        flag.FlipX = true;
        Assert.Empty(Pick(0.5f, 0).Concat(Pick(100.5f, -40)));
        Assert.Single(Pick(99.5f, -40));
        Assert.Equal((SKColors.Black, 0), (CentrePixel(), World.DrawnCount));

        flag.Scale = new Vector2(200);
        root.Active = false;
        Assert.Empty(Pick(0, 0));
        root.Active = true;
        Assert.Equal(SKColors.White, CentrePixel());
    }

    [Fact]
    public void TheIndexFollowsMovesWithinASquareAndTheNodesFiledBeside()
    {
        // All three are filed in one square of the index, with their boxes beside them.
        var (first, second, third) = (Add("disc", 0, 0), Add("disc", 1.2f, 0), Add("disc", 2.4f, 0));
        Assert.Equal([first], Hits((0, 0)));

        first.LocalPosition = new Vector2(0.6f, 1.5f);
        Assert.Equal([null, first], Hits((0, 0), (0.6f, 1.5f)));

        // Taking out the first moves the last into its place, which must still follow the last one's moves.
        first.Active = false;
        third.LocalPosition = new Vector2(2.4f, 1.5f);
        Assert.Equal([null, null, third, second], Hits((0.6f, 1.5f), (2.4f, 0), (2.4f, 1.5f), (1.2f, 0)));

        second.Scale = new Vector2(10);
        Assert.Equal([second], Hits((4.5f, 0)));
        second.Scale = Vector2.One;
        Assert.Equal([null, second], Hits((4.5f, 0), (1.2f, 0)));
    }

    [Theory]
    [InlineData(2.2f)]
    [InlineData(4)]
    [InlineData(6.77f)]
    public void TilesShowNoSeams(float size)
    {
        for (var x = -6; x <= 6; x++)
            for (var y = -6; y <= 6; y++) Add("tile", (x + y) * 0.488f, (x - y) * 0.2562f);
        Stage.Camera.Size = size;

        using var picture = Capture();
        var darkest = Enumerable.Range(0, 100 * 100).Min(i => picture.GetPixel(590 + i % 100, 310 + i / 100).Red);
        Assert.InRange(darkest, 250, 255);
    }

    [Theory]
    [InlineData(1.3f, 1)]
    [InlineData(-1.3f, 1)]
    [InlineData(-0.9f, 2.4f)]
    public void ASpriteShowsWhereItIsWhetherItsSizeChangesOrHolds(float scale, float cameraSize)
    {
        Stage.Camera.Size = cameraSize;
        var halves = Add("halves", 0.3f, 0.2f).Set(n => n.Scale = new Vector2(scale * 0.9f, 0.9f * MathF.Abs(scale)));
        Capture().Dispose();

        // Drawn once while its size changes, smoothed, and then again at the size it holds, copied pixel for pixel from
        // the finer level next to it, at most 1.5 % away. Its white half is the one away from the pivot, on the left when
        // it is mirrored.
        halves.Scale = new Vector2(scale, MathF.Abs(scale));
        using var changing = Capture();
        stage.Step(2);
        using var held = Capture();

        var (was, now) = (LitBox(changing), LitBox(held));
        var (middle, slack) = (World.PixelBounds(halves).MidX, 1 + 0.015f * Math.Max(was.Width, was.Height));
        Assert.Equal(scale < 0, was.MidX < middle);
        Assert.All(new[] { now.Left - was.Left, now.Top - was.Top, now.Right - was.Right, now.Bottom - was.Bottom },
            edge => Assert.InRange(edge, -slack, slack));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AViewAtRestLooksTheSameDrawnOnceAsDrawnEveryFrame(bool isInParts, bool isGround)
    {
        // Painted ahead at one zoom, as behind the clouds, and first drawn once the camera has come to rest at another: that
        // drawing is the one that every later one repeats, or a game drawn seldom would show what one drawn often does not.
        // A host that draws seldom gives no frame an allowance, and painting ahead leaves it so.
        SortingLayers.Define("ground", "unit");
        SortingLayers.EndGroundAt(isGround ? "ground" : "");
        Add("halves", 0.3f, 0.2f).Set(n => (n.Scale, n.Layer) = (new Vector2(-0.9f, 0.9f), isGround ? "ground" : "unit"));
        Stage.Camera.Size = 2.4f;
        if (isInParts) while (!World.PaintAhead(1)) { }
        else World.PaintAhead();
        Stage.Camera.Size = 1.7f;
        stage.Step(20);
        var painted = SpriteAtlas.PaintedPixels;
        using var once = Capture();
        Assert.True(SpriteAtlas.PaintedPixels > painted, "The sprite was not painted at the zoom it rests at");
        for (var frame = 0; frame < 20; frame++)
        {
            stage.Step();
            Capture().Dispose();
        }
        using var everyFrame = Capture();

        AssertSamePicture(once, everyFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PaintedAheadOfAZoomTheSpritesArePaintedOnceAtTheLevelItEndsAt(bool isInParts)
    {
        // Painted ahead at the far size, as behind the clouds, and then zoomed in: the zoom finds its sprites painted from
        // its first frame on, at the level of its end, so it paints nothing however long the view rests after it; and that
        // view is what the same view painted anew at rest shows, no more pixels painted for it.
        SpriteAtlas.ReleaseAll();
        SortingLayers.Define("ground", "unit");
        for (var x = -2; x <= 2; x++) Add("halves", x * 0.7f, 0.2f * x).Set(n => n.Layer = "unit");
        Stage.Camera.Size = 6;
        var before = SpriteAtlas.PaintedPixels;
        if (isInParts) while (!World.PaintAhead(1, zoomEndsAt: 4)) { }
        else World.PaintAhead(zoomEndsAt: 4);

        var painted = SpriteAtlas.PaintedPixels;
        for (var frame = 1; frame <= 40; frame++)
        {
            Stage.Camera.Size = frame < 20 ? 6 - frame * 0.1f : 4;
            stage.Step();
            Capture().Dispose();
        }
        Assert.Equal(painted, SpriteAtlas.PaintedPixels);
        using var zoomed = Capture();

        SpriteAtlas.ReleaseAll();
        var anew = SpriteAtlas.PaintedPixels;
        stage.Step();
        using var atRest = Capture();
        Assert.Equal(SpriteAtlas.PaintedPixels - anew, painted - before);
        AssertSamePicture(atRest, zoomed);
    }

    [Fact]
    public void PaintingAheadInPartsLeavesASpriteLargerThanWhatAPartHasLeftForTheNext()
    {
        // Three sprites of one size, in parts of one and a half: a part that has painted one leaves the next for the part
        // after, rather than taking twice what it may, as a map's fog did behind the clouds; all the parts together paint
        // what painting all at once does.
        SortingLayers.Define("ground", "unit");
        var keys = (string[])["disc", "flag", "halves"];
        for (var i = 0; i < keys.Length; i++) Add(keys[i], (i - 1) * 1.2f, 0).Set(n => n.Layer = "unit");
        Stage.Camera.Size = 3;
        SpriteAtlas.ReleaseAll();
        var before = SpriteAtlas.PaintedPixels;
        World.PaintAhead(zoomEndsAt: 2);
        var all = SpriteAtlas.PaintedPixels - before;

        SpriteAtlas.ReleaseAll();
        var part = all / keys.Length * 3 / 2;
        var parts = new List<long>();
        for (var done = false; !done && parts.Count < 10;)
        {
            before = SpriteAtlas.PaintedPixels;
            done = World.PaintAhead(part, zoomEndsAt: 2);
            parts.Add(SpriteAtlas.PaintedPixels - before);
        }

        Assert.All(parts, painted => Assert.InRange(painted, 0, part));
        Assert.Equal(all, parts.Sum());
    }

    [Fact]
    public void AZoomInToldOfItsEndPaintsTheSpritesOnceAtTheLevelItEndsAt()
    {
        // At rest at one size, and then told of a zoom in, as a story's shot is: from its first frame on the sprites, some
        // scaled, are painted at the levels they are shown at once the camera holds where it ends, no more pixels than the
        // view at rest there paints anew, and so nothing is painted again; the picture is the same.
        SpriteAtlas.ReleaseAll();
        SortingLayers.Define("ground", "unit");
        for (var x = -2; x <= 2; x++)
            Add("halves", x * 0.7f, 0.2f * x).Set(n => (n.Layer, n.Scale) = ("unit", new Vector2(0.85f + 0.1f * x)));
        Stage.Camera.Size = 6;
        for (var frame = 0; frame < 15; frame++)
        {
            stage.Step();
            Capture().Dispose();
        }
        var before = SpriteAtlas.PaintedPixels;

        World.ZoomsTo(4);
        for (var frame = 1; frame <= 40; frame++)
        {
            Stage.Camera.Size = frame < 20 ? 6 - frame * 0.1f : 4;
            stage.Step();
            Capture().Dispose();
        }
        var zooming = SpriteAtlas.PaintedPixels - before;
        using var zoomed = Capture();

        SpriteAtlas.ReleaseAll();
        var anew = SpriteAtlas.PaintedPixels;
        stage.Step();
        using var atRest = Capture();
        Assert.Equal(SpriteAtlas.PaintedPixels - anew, zooming);
        AssertSamePicture(atRest, zoomed);
    }

    [Fact]
    public void AZoomThatSettlesAtSizeAfterSizePaintsOverThePagesOfTheLevelsItLeft()
    {
        // Zoomed in and out, resting at each size, as a story's shots do: each rest lays the levels out anew and paints the
        // view again. The pages of the levels left behind are painted over, so that the view and its last levels take two
        // pages where all of them took four; and the view at rest is what it is painted anew.
        SpriteAtlas.ReleaseAll();
        SortingLayers.Define("ground", "unit");
        var disc = Catalogue.Sprite("disc")!;
        for (var i = 0; i < 5; i++)
            Add("disc", (i - 2) * 0.5f, 0).Set(n => (n.Layer, n.Sprite) = ("unit", new Sprite($"disc{i}", disc.Picture, disc.Bounds)));
        var (from, most) = (Stage.Camera.Size = 1.1f, 0L);
        foreach (var size in new[] { 1.1f, 0.7f, 1.1f, 0.8f })
        {
            for (var frame = 1; frame <= 45; frame++)
            {
                Stage.Camera.Size = frame < 30 ? from + (size - from) * frame / 30 : size;
                stage.Step();
                Capture().Dispose();
                most = Math.Max(most, SpriteAtlas.Bytes);
            }
            from = size;
        }
        Assert.Equal(2 * 4L * 2048 * 2048, most);
        using var settled = Capture();

        SpriteAtlas.ReleaseAll();
        stage.Step();
        using var anew = Capture();
        AssertSamePicture(anew, settled);
    }

    [Fact]
    public void TheAtlasStaysWithinItsAllowanceAndRepaintsWhatItDropped()
    {
        var disc = Add("disc", 0, 0);
        CentrePixel();
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        var (box, picture) = (disc.Sprite!.Bounds, disc.Sprite.Picture);
        for (var i = 0; i < 5; i++) new Sprite("huge", picture, box).Draw(canvas, SKRect.Create(3500, 3500), SKColors.White);

        Assert.InRange(SpriteAtlas.Bytes, 1, SpriteAtlas.MostBytes);
        Assert.Equal(SKColors.White, CentrePixel());
    }

    [Fact]
    public void LowSpritesFillTheRoomUnderTheSpritesOfATallerShelf()
    {
        // A shelf opened by a tall sprite and filled with lower ones that it takes, and then many low ones, which no such
        // shelf takes: they fill the room under the lower ones first, and all stay on one page, where shelves of their own
        // alone would need another; each, drawn again from the page, is its own colour to its edges.
        SpriteAtlas.ReleaseAll();
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        var sprites = new List<(Sprite Sprite, SKColor Colour)>();
        void Draw(int width, int height)
        {
            var colour = new SKColor((byte)(sprites.Count * 37), (byte)(sprites.Count * 11), (byte)sprites.Count);
            using var fill = new SKPaint { Color = colour };
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(width, height)).DrawRect(SKRect.Create(width, height), fill);
            var sprite = new Sprite($"sprite{sprites.Count}", recorder.EndRecording(), SKRect.Create(width, height));
            sprite.Draw(canvas, SKRect.Create(width, height), SKColors.White);
            sprites.Add((sprite, colour));
        }

        Draw(90, 800);
        for (var i = 0; i < 19; i++) Draw(90, 620);
        for (var i = 0; i < 270; i++) Draw(90, 90);

        Assert.Equal(4L * 2048 * 2048, SpriteAtlas.Bytes);
        var painted = SpriteAtlas.PaintedPixels;
        foreach (var (sprite, colour) in sprites)
        {
            var size = sprite.Bounds;
            using var drawn = new SKBitmap((int)size.Width, (int)size.Height);
            using (var onIt = new SKCanvas(drawn)) sprite.Draw(onIt, size, SKColors.White);
            var (right, bottom) = (drawn.Width - 1, drawn.Height - 1);
            Assert.All(new[] { (0, 0), (right, 0), (0, bottom), (right, bottom), (right / 2, bottom / 2) },
                p => Assert.Equal(colour, drawn.GetPixel(p.Item1, p.Item2)));
        }
        Assert.Equal(painted, SpriteAtlas.PaintedPixels);
    }

    [Fact]
    public void ANewMapKeepsOneSparePageAndPaintsWhatItShowsAgain()
    {
        var disc = Add("disc", 0, 0);
        CentrePixel();
        var onePage = SpriteAtlas.Bytes;
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        for (var drawn = 0; SpriteAtlas.Bytes < 3 * onePage && drawn < 100; drawn++)
            new Sprite("large", disc.Sprite!.Picture, disc.Sprite.Bounds).Draw(canvas, SKRect.Create(600, 600), SKColors.White);
        Assert.Equal(3 * onePage, SpriteAtlas.Bytes);

        SpriteAtlas.ReleaseAll();
        Assert.Equal((0, onePage), (SpriteAtlas.Bytes, SpriteAtlas.SpareBytes));

        Assert.Equal(SKColors.White, CentrePixel());
        Assert.Equal((onePage, 0), (SpriteAtlas.Bytes, SpriteAtlas.SpareBytes));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(6f, 2)]
    public void AViewDrawnFromTwoPagesIsGatheredOntoTheOpenOneIfItHasRoomAndLooksTheSame(float scale, int pagesAfter)
    {
        // Discs and halves are painted on the first page, which larger sprites then fill, so that the flag is painted on
        // the next. None is kept as ground, which would draw them only once.
        SortingLayers.Define();
        SpriteAtlas.ReleaseAll();
        var disc = Add("disc", -1, 0).Set(node => node.Scale = new Vector2(scale));
        Add("disc", -2, 0).Scale = new Vector2(scale * 1.05f);
        Add("halves", -3, 0).Scale = new Vector2(scale);
        Add("halves", -4, 0).Scale = new Vector2(scale * 1.05f);
        for (var frame = 0; frame < 3; frame++, stage.Step()) Capture().Dispose();
        var onePage = SpriteAtlas.Bytes;
        using (var canvas = new SKCanvas(new SKBitmap(1, 1)))
        {
            for (var drawn = 0; SpriteAtlas.Bytes < 2 * onePage && drawn < 100; drawn++)
                new Sprite("large", disc.Sprite!.Picture, disc.Sprite.Bounds).Draw(canvas, SKRect.Create(600, 600), SKColors.White);
        }
        Add("flag", 1, 0).Scale = new Vector2(2);
        stage.Step();
        using var before = Capture();
        stage.Step();
        var painted = SpriteAtlas.PaintedPixels;
        Capture().Dispose();
        var pagesBefore = SpriteAtlas.PagesInLastFrame;
        stage.Step();
        using var after = Capture();

        // Gathered, the discs and the halves are copied, not painted again. More than a quarter of a page is not gathered,
        // or a page opened for a few new sprites would fill with copies of the view.
        Assert.Equal((2, pagesAfter), (pagesBefore, SpriteAtlas.PagesInLastFrame));
        Assert.Equal((painted, 2 * onePage), (SpriteAtlas.PaintedPixels, SpriteAtlas.Bytes));
        Assert.Equal(before.Bytes, after.Bytes);
    }

    [Fact]
    public void ANewMapKeepsTheInterfaceShownSinceAMarkAsItWasAndPaintsTheRestAgain()
    {
        // A panel drawn only before the mark, one drawn after it, as the clouds of a change of map are, and a disc in the
        // world: the panel drawn since the mark moves to the new pages as it was, and the rest is painted again.
        var disc = Add("disc", 0, 0);
        var (old, shown) = (new Sprite("old", disc.Sprite!.Picture, disc.Sprite.Bounds), new Sprite("shown", disc.Sprite.Picture, disc.Sprite.Bounds));
        var area = SKRect.Create(5, 5, 90, 60);
        Drawn(old).Dispose();
        CentrePixel();
        var mark = SpriteAtlas.LastDrawingBegan;
        using var before = Drawn(shown);

        SpriteAtlas.ReleaseAllBut(mark);
        var painted = SpriteAtlas.PaintedPixels;
        using var after = Drawn(shown);
        Assert.Equal(painted, SpriteAtlas.PaintedPixels);
        AssertSamePicture(before, after);
        Assert.Equal(SKColors.White, CentrePixel());
        Assert.True(SpriteAtlas.PaintedPixels > painted, "The world's disc was kept");
        painted = SpriteAtlas.PaintedPixels;
        Drawn(old).Dispose();
        Assert.True(SpriteAtlas.PaintedPixels > painted, "A panel drawn only before the mark was kept");

        SKBitmap Drawn(Sprite sprite)
        {
            var picture = new SKBitmap(100, 70);
            using var canvas = new SKCanvas(picture);
            canvas.Clear(SKColors.Black);
            sprite.Draw(canvas, area, SKColors.Red);
            return picture;
        }
    }

    [Fact]
    public void ANewMapKeepsTheInterfaceSpritesOfManySizesShownSinceAMarkWithoutPaintingAnyAgain()
    {
        // Some forty sprites from 14 to 120 pixels high, in all some 400 K pixels at their levels: the page they wait on
        // while the last map's pages go is laid out for their heights, and holds them all, so that none is painted again.
        var disc = Add("disc", 0, 0);
        var sprites = Enumerable.Range(0, 40)
            .Select(i => (Sprite: new Sprite($"kept{i}", disc.Sprite!.Picture, disc.Sprite.Bounds), Side: 20 + i * 67 % 151))
            .ToList();
        using var picture = new SKBitmap(300, 300);
        using var canvas = new SKCanvas(picture);
        CentrePixel();
        var mark = SpriteAtlas.LastDrawingBegan;
        DrawAll();

        SpriteAtlas.ReleaseAllBut(mark);
        var painted = SpriteAtlas.PaintedPixels;
        DrawAll();
        Assert.Equal(painted, SpriteAtlas.PaintedPixels);

        void DrawAll()
        {
            foreach (var (sprite, side) in sprites) sprite.Draw(canvas, SKRect.Create(side, side * 0.7f), SKColors.Red);
        }
    }

    [Fact]
    public void ANewMapPaintsItsSpritesOnClearedPages()
    {
        // The square fills the first slot of its page, where the disc is painted once the page has been let go of.
        var square = Add("flag", 0, 0);
        CentrePixel();
        square.Active = false;
        SpriteAtlas.ReleaseAll();
        Add("disc", 0, 0);

        using var picture = Capture();
        var reach = 0.45f * Screen.Scale * Stage.Camera.Zoom;
        var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(corner => picture.GetPixel(middleX + (int)(corner.Item1 * reach), middleY + (int)(corner.Item2 * reach)));
        Assert.All(corners, colour => Assert.Equal(SKColors.Black, colour));
        Assert.Equal(SKColors.White, picture.GetPixel(middleX, middleY));
    }

    [Fact]
    public void ABurstShowsAndThenRemovesItself()
    {
        var burst = root.AddChild(new ParticleNode(new ParticleRecipe { Burst = 5 }) { DestroyWhenFinished = true });
        stage.Step(2);
        Assert.NotEqual(SKColors.Black, CentrePixel());

        stage.Run(1.1f);
        Assert.False(burst.IsAlive);
    }

    /// <summary>Two effects side by side, each particle at its own place and size, the right way round, and tinted.</summary>
    [Fact]
    public void AParticleShowsItsPictureWhereItIsThrownAtItsSizeAndTint()
    {
        Stage.Camera.Background = SKColors.Blue;
        ParticleRecipe Still(float x, SKColor colour) => new("halves")
        {
            Burst = 1, Offset = new(x, 0), Life = (60, 60), Size = (200, 200), FadeOut = 0, Colors = [colour],
        };
        root.AddChild(new ParticleNode(Still(-150, SKColors.Lime), Still(150, SKColors.White)));
        stage.Step(2);

        using var picture = Capture();
        Assert.Equal(
            [SKColors.Black, SKColors.Lime, SKColors.Red, SKColors.White, SKColors.Blue, SKColors.Blue, SKColors.Blue],
            [At(picture, -2, 0), At(picture, -1, 0), At(picture, 1, 0), At(picture, 2, 0), At(picture, 0, 0), At(picture, -1, 1.5f), At(picture, 3.5f, 0)]);

        // A tint is painted into the atlas once: another particle of a colour seen before paints nothing, and one of a new
        // colour, half clear, shows in the next frame.
        var painted = SpriteAtlas.PaintedPixels;
        root.AddChild(new ParticleNode(Still(-150, SKColors.Lime) with { Offset = new(-150, 300) }));
        stage.Step();
        Capture().Dispose();
        Assert.Equal(painted, SpriteAtlas.PaintedPixels);

        root.AddChild(new ParticleNode(Still(150, SKColors.Yellow.WithAlpha(128)) with { Offset = new(150, 300) }));
        stage.Step();
        using var next = Capture();
        Assert.Equal(new SKColor(128, 128, 127), At(next, 2, 3));
        Assert.Equal(new SKColor(128, 0, 127), At(next, 1, 3));
    }

    static SKColor At(SKBitmap picture, float x, float y)
    {
        var pixel = Screen.ToPixels(Stage.Camera.WorldToCanvas(new(x, y)));
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    [Fact]
    public void AnEffectOutOfSightSleepsAndOnceSeenShowsWhatItWouldHaveShown()
    {
        // Each particle flies right at one world unit a second for a second, once a delay of two seconds is over.
        var recipe = new ParticleRecipe
        {
            Delay = 2, Rate = 30, Life = (1, 1), Speed = (100, 100), Direction = (0, 0), Size = (10, 10), FadeOut = 0,
        };
        var seen = root.AddChild(new ParticleNode(recipe));
        var away = root.AddChild(new CountedEffect(recipe) { LocalPosition = new Vector2(50, 0) });
        for (var frame = 0; frame < 75; frame++)
        {
            stage.Step();
            Capture().Dispose();
        }

        var reachSeen = ReachRight();
        Stage.Camera.Position = away.Position;
        var reachAway = ReachRight();

        Assert.InRange(away.Frames, 0, 2);
        Assert.InRange(reachSeen, 0.4f, 0.6f);
        Assert.InRange(reachAway - reachSeen, -0.05f, 0.05f);
    }

    [Fact]
    public void TheWorldStaysUnderThePointerWhileDraggedAndZoomed()
    {
        var (camera, from, to) = (Stage.Camera, new Vector2(400, 300), new Vector2(900, 700));
        var gripped = camera.CanvasToWorld(from);
        stage.Press(from);
        stage.MovePointer(to);
        stage.Run(0.5f);
        stage.Release();
        stage.Scroll(to, 50);
        stage.Run(1);

        Assert.Equal(camera.MinSize, camera.Size);
        Assert.True(Vector2.Distance(gripped, camera.CanvasToWorld(to)) < 0.01f);
    }

    [Fact]
    public void TheCameraReportsArrivalWhenOvertakenOrHeldBackByTheBoundary()
    {
        var arrivals = 0;
        Stage.Camera.SetBoundary(new Vector2(-5), new Vector2(5));
        Stage.Camera.MoveTo(new Vector2(2), 3, () => arrivals++);
        stage.Step();
        Stage.Camera.MoveTo(new Vector2(90, 1), 6, () => arrivals++);
        stage.Run(1);

        Assert.Equal((2, new Vector2(5, 1), 6f), (arrivals, Stage.Camera.Position, Stage.Camera.Size));
    }

    SpriteNode Add(string key, float x, float y) =>
        root.AddChild(new SpriteNode { Sprite = Catalogue.Sprite(key), LocalPosition = new Vector2(x, y), Pickable = true });

    /// <summary>The one node picked at each point, or null where there is none.</summary>
    static WorldNode?[] Hits(params (float X, float Y)[] points) => [.. points.Select(p => Pick(p.X, p.Y).SingleOrDefault())];

    static List<WorldNode> Pick(float x, float y)
    {
        List<WorldNode> hits = [];
        World.Pick(new Vector2(x, y), hits);
        return hits;
    }

    static SKBitmap Capture()
    {
        using var image = HeadlessHost.Capture();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The picture as it would be if nothing were kept between frames.</summary>
    static SKBitmap DrawnWithoutKeptGround(string topOfGround)
    {
        SortingLayers.EndGroundAt("");
        try
        {
            return Capture();
        }
        finally
        {
            SortingLayers.EndGroundAt(topOfGround);
        }
    }

    /// <summary>The box of the pixels whose blue is more than half lit.</summary>
    static SKRectI LitBox(SKBitmap picture)
    {
        var lit = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => (X: i % picture.Width, Y: i / picture.Width)).Where(p => picture.GetPixel(p.X, p.Y).Blue > 127).ToList();
        return lit.Count == 0 ? SKRectI.Empty
            : new SKRectI(lit.Min(p => p.X), lit.Min(p => p.Y), lit.Max(p => p.X) + 1, lit.Max(p => p.Y) + 1);
    }

    /// <summary>Allows for the rounding of an edge's smoothing, which differs by a shade between surfaces.</summary>
    static void AssertSamePicture(SKBitmap expected, SKBitmap actual)
    {
        const int Shades = 2;
        var differing = Enumerable.Range(0, expected.Width * expected.Height)
            .Select(i => (X: i % expected.Width, Y: i / expected.Width))
            .Select(p => (p.X, p.Y, Expected: expected.GetPixel(p.X, p.Y), Actual: actual.GetPixel(p.X, p.Y)))
            .Where(p => Math.Abs(p.Expected.Red - p.Actual.Red) > Shades || Math.Abs(p.Expected.Green - p.Actual.Green) > Shades
                || Math.Abs(p.Expected.Blue - p.Actual.Blue) > Shades)
            .Take(5);
        Assert.Empty(differing);
    }

    /// <summary>How far right of the middle of the view the world is lit, along its middle row, in world units.</summary>
    static float ReachRight()
    {
        using var picture = Capture();
        using var pixels = picture.PeekPixels();
        var (middle, row) = (picture.Width / 2, picture.Height / 2);
        var last = Enumerable.Range(middle, picture.Width - middle)
            .LastOrDefault(x => pixels.GetPixelColor(x, row) != SKColors.Black);
        return (last - middle) / Screen.Scale / Stage.Camera.Zoom;
    }

    sealed class CountedEffect(ParticleRecipe recipe) : ParticleNode(recipe), IAnimated
    {
        public int Frames { get; private set; }

        void IAnimated.Animate(float dt)
        {
            Frames++;
            Animate(dt);
        }
    }

    /// <summary>The window's pixel where this point of the world is shown.</summary>
    static SKColor PixelAt(Vector2 point)
    {
        using var picture = Capture();
        var (x, y) = (picture.Width / 2 + (point.X - Stage.Camera.Position.X) * Stage.Camera.Zoom * Screen.Scale,
            picture.Height / 2 - (point.Y - Stage.Camera.Position.Y) * Stage.Camera.Zoom * Screen.Scale);
        return picture.GetPixel((int)x, (int)y);
    }

    static SKColor CentrePixel()
    {
        using var picture = Capture();
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }
}
