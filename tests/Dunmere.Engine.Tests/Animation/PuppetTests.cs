/*
 * Tests puppets built from a small rig, once driven directly through `Advance` and once as figures
 * on a headless stage. The direct tests share one puppet, whose events and completions are all
 * noted in `heard`, so a single list shows their order. The stage tests step and draw frames, then
 * compare an unseen figure with one that was visible throughout.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class PuppetTests : IDisposable
{
    /// <summary>
    /// The puppet takes chop and its hit event from the rig and adds the arm's turn; quick is the
    /// same motion in half the time. This field is initialised before the constructor body, which
    /// needs the catalogue to hold these files.
    /// </summary>
    readonly ContentStage stage = new(
        ("puppets/rig.anim", "anim idle 1\nanim chop 1\n tail turn 0 9\n event .5 hit"),
        ("puppets/p.anim", "use rig\nextend chop\n arm turn linear 0 90\nanim quick .5 from chop"),
        ("puppets/p.svg", ContentStage.Svg("-100 -100 200 200", """
            <g data-skin='base/*'><circle cx='-50' r='10'/></g>
            <g id='arm' data-pivot='10 0' data-skin='normal/*'>
              <g id='hand' data-pivot='60 0' transform='translate(60 0)'><circle r='10'/></g>
            </g>
            """)));

    readonly Puppet puppet;
    readonly List<string> heard = [];

    public PuppetTests()
    {
        puppet = new Puppet(Catalogue.Puppet(AssetCatalogue.PuppetKey("p"))!) { Skin = "normal/normal_1" };
        puppet.Event += heard.Add;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void InnerBonesAndTheirShapesTurnAboutTheParentsPivot()
    {
        puppet.Play("quick");
        puppet.Advance(0.5f);

        // The hand's pivot lies 50 to the right of the arm's pivot at (10, 0). After the full
        // quarter turn it lies 50 along y instead, at (10, 50), and its circle must have gone with
        // it.
        Assert.True(Vector2.Distance(new Vector2(10, 50), puppet.BonePosition("hand")!.Value) < 0.01f);
        Assert.True(puppet.Contains(new Vector2(10, 50)));
        Assert.False(puppet.Contains(new Vector2(60, 0)));
        puppet.FlipX = true;
        Assert.Equal(-10, puppet.BonePosition("hand")!.Value.X, 0.01f);
    }

    [Theory]
    [InlineData("base/base_2", true, false)]
    [InlineData("normal/normal_3", false, true)]
    [InlineData("base/base_1+normal/normal_1", true, true)]
    [InlineData("unknown", true, false)]
    public void ASkinChoosesWhatShows(string skin, bool site, bool arm)
    {
        puppet.Skin = skin;

        // The base circle lies at (-50, 0) and the hand's at (60, 0), so one probe at each tells
        // which parts show. An unknown skin shows what a base skin does.
        Assert.Equal((site, arm), (puppet.Contains(new Vector2(-50, 0)), puppet.Contains(new Vector2(60, 0))));
    }

    [Fact]
    public void EventsAndCompletionsComeInOrderThroughLongFramesSkinChangesAndMissingAnimations()
    {
        puppet.Play("chop", onComplete: () => heard.Add("chopped"));
        puppet.Queue("absent", onComplete: () => heard.Add("went on"));
        puppet.Queue("quick", loop: true);
        puppet.Skin = "base/base_1";

        for (var i = 0; i < 4; i++) puppet.Advance(2);

        // Four frames of 2 seconds leave room for about fourteen rounds of quick, yet only two
        // hits are expected of it: a long frame does not replay every round it skipped. The
        // missing animation completes at once in its turn instead of blocking the queue.
        Assert.Equal(["hit", "chopped", "went on", "hit", "hit"], heard);
    }

    [Fact]
    public void OutOfSightAPuppetStillKeepsItsPromisesAndShowsTheRightPoseOnceSeen()
    {
        var root = Stage.CreateRoot("world");
        var (seen, away, promising) = (Figure(0), Figure(50), Figure(-50));
        var finished = false;
        // Replaces the loop that `Figure` began, since a looping animation would not serve to test
        // a completion.
        promising.Puppet!.Play("chop", onComplete: () => finished = true);
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Step();
            HeadlessHost.Capture().Dispose();
        }
        // Only the camera moves and no step follows, so the drawing itself has to bring the pose
        // up to date.
        Stage.Camera.Position = away.Position;
        HeadlessHost.Capture().Dispose();

        Assert.True(finished);
        // The figures stand at different places, so each hand is measured from its own figure.
        var (expected, actual) = (seen.BonePosition("hand") - seen.Position, away.BonePosition("hand") - away.Position);
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} where {expected} was expected");

        PuppetNode Figure(float x)
        {
            var figure = root.AddChild(new PuppetNode { LocalPosition = new Vector2(x, 0) });
            var rig = figure.Load(Catalogue.Puppet(AssetCatalogue.PuppetKey("p"))!);
            rig.Skin = "normal/normal_1";
            rig.Play("chop", loop: true);
            return figure;
        }
    }

    [Fact]
    public void APuppetInAWindowThatIsFadedOutSleepsAndOnceShownHasThePoseItWouldHaveHad()
    {
        var canvas = Stage.AddRoot(new Canvas("canvas", 0));
        var faded = canvas.AddChild(new Panel { Alpha = 0 });
        var (shown, sleeping) = (canvas.AddChild(Figure()), faded.AddChild(Figure()));
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Step();
            HeadlessHost.Capture().Dispose();
        }
        faded.Alpha = 1;
        HeadlessHost.Capture().Dispose();

        // Of 40 frames the faded figure may be animated in two at most.
        Assert.InRange(sleeping.Frames, 0, 2);
        var (expected, actual) = (shown.Puppet!.BonePosition("hand")!.Value, sleeping.Puppet!.BonePosition("hand")!.Value);
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} where {expected} was expected");

        static CountedFigure Figure()
        {
            var figure = new CountedFigure();
            var puppet = figure.Load(AssetCatalogue.PuppetKey("p"))!;
            puppet.Skin = "normal/normal_1";
            puppet.Play("chop", loop: true);
            return figure;
        }
    }

    /// <summary>
    /// Naming `IAnimated` again routes calls made through the interface to this class, which counts
    /// them and passes them on to the inherited method.
    /// </summary>
    sealed class CountedFigure : PuppetWidget, IAnimated
    {
        public int Frames { get; private set; }

        void IAnimated.Animate(float dt)
        {
            Frames++;
            Animate(dt);
        }
    }

    [Fact]
    public void AListenerThatPlaysSomethingElseCancelsTheRest()
    {
        // `heard.Add` was subscribed first, in the constructor, so the hit is noted before this
        // listener starts idle. That `Play` must drop both the completion of chop and the queued
        // quick.
        puppet.Event += _ => puppet.Play("idle", loop: true);
        puppet.Play("chop", onComplete: () => heard.Add("chopped"));
        puppet.Queue("quick");

        for (var i = 0; i < 3; i++) puppet.Advance(2);

        Assert.Equal(["hit"], heard);
        Assert.Equal("idle", puppet.Current);
    }
}
