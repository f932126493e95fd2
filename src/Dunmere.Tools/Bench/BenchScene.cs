/*
 * Fills the stage with a repeatable kind of load for FrameBench: plants at random points in view,
 * a few moving things, and an interface on a root of its own. The constructor builds all of it,
 * and AddOffScreen later adds plants that the camera can't see, to show what they cost. Random
 * points come from the camera's current view, so its size has to be settled first.
 */
namespace Dunmere.Tools;

/// <summary>A crowded wood with puppets, tweens and particles in it, under counters, buttons and an open window.</summary>
sealed class BenchScene
{
    const int SpriteCount = 1500, PuppetCount = 10;

    static readonly string[] Plants = ["oak", "pine", "bush", "rock", "blossom", "apple_tree"];
    static readonly string[] Items = ["coin", "gem", "energy", "wood"];

    readonly Node root = Stage.CreateRoot("bench");

    public BenchScene()
    {
        // Comes before any plant, since PointInView reads the view that this size gives.
        Stage.Camera.Size = Stage.Camera.MaxSize;
        Sprites = [.. Enumerable.Range(0, SpriteCount).Select(_ => AddPlant(PointInView()))];
        AddMovingThings();
        Stage.AddRoot(Interface());
    }

    /// <summary>
    /// Holds just the plants placed in view, made once by the constructor; those from AddOffScreen
    /// are left out, so the bare floor isn't asked to draw them.
    /// </summary>
    public SpriteNode[] Sprites { get; }

    /// <summary>Plants them on all sides, from just beyond the edge of the view.</summary>
    public void AddOffScreen(int count)
    {
        var seen = SKRect.Inflate(Stage.Camera.View, 2, 2);
        // Spreads points over six times the view's coordinates and throws away those in or near
        // it. A view from -10 to 10 gives points from -60 to 60, of which those inside -12 to 12
        // on both axes are dropped; Take ends the otherwise endless supply.
        var points = Enumerable.Range(0, int.MaxValue).Select(_ => PointInView() * 6);
        foreach (var point in points.Where(point => !seen.Contains(point.X, point.Y)).Take(count)) AddPlant(point);
    }

    static Vector2 PointInView()
    {
        var view = Stage.Camera.View;
        return new Vector2(Dice.Range(view.Left, view.Right), Dice.Range(view.Top, view.Bottom));
    }

    SpriteNode AddPlant(Vector2 point) =>
        root.AddChild(new SpriteNode { Sprite = Catalogue.Sprite(Dice.Pick(Plants)), LocalPosition = point });

    void AddMovingThings()
    {
        foreach (var plant in Sprites.Take(20)) plant.TweenScale(1.05f, 0.7f).SetLoops(-1, yoyo: true);
        root.AddChild(new ParticleNode(new ParticleRecipe { Rate = 20, Speed = (40, 90) }) { Order = 1 });
        for (var i = 0; i < PuppetCount; i++)
        {
            var figure = root.AddChild(new PuppetNode { LocalPosition = PointInView() });
            figure.Load(Catalogue.Puppet(AssetCatalogue.PuppetKey("mimo"))!).Play("idle", loop: true);
        }
    }

    static Canvas Interface()
    {
        var counters = Items.Select(item => Kit.Card("", 260, 70, Kit.IconText(item, out var text).Set(_ => text.Text = "1280")));
        var buttons = Items.Concat(Items).Select(item => Kit.IconButton("icon_" + item, Tone.Accent));
        // Eight slots go through the four items twice, with amounts 0, 3, 6 up to 21 beside 12, so
        // the first four lie below it and the rest reach or pass it.
        var slots = Enumerable.Range(0, 8).Select(i => Kit.ItemSlot(140).ShowNeed(Items[i % Items.Length], i * 3, 12));
        var window = Kit.Window("main", 760, out var title, out _,
            Kit.Text("Gather these to mend the roof"),
            Layouts.Cells("slots", 4, 16, slots),
            Kit.ProgressBar(520).Show(3, 5),
            Kit.PriceButton());
        title.Text = "Cabin";
        return new Canvas("bench_ui", 0).With(
            Layouts.Row(20, counters).At(Anchors.TopLeft, 20, -20),
            Layouts.Row(20, buttons).At(Anchors.BottomLeft, 20, 20),
            window.At(Anchors.Right, -40));
    }
}
