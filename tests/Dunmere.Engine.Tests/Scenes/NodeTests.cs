/*
 * Steps a headless host frame by frame and compares the calls that components record with an
 * expected order. xUnit builds a new instance for each test, so each gets its own host and
 * disposes of it afterwards. The two probes at the end append a word per callback, and the tests
 * join the words, so a missing, extra or misplaced call shows. The path, parenting and scene tests
 * look at the tree directly, without a frame.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AComponentWakesWhileHiddenAndLivesUntilTheFrameEnds()
    {
        var root = Stage.CreateRoot("root").Hidden();
        var child = root.AddChild(new Node("child"));
        var probe = child.Add<Probe>();
        host.Step();
        Assert.Equal(["awake"], probe.Calls);

        // Showing the root reaches the component in its child: two frames give enable, start and
        // two updates.
        root.Active = true;
        host.Step(2);
        root.Destroy();
        Assert.True(probe.IsAlive);
        // Destruction waits for the end of this frame, which is why a third update comes before
        // disable and destroy.
        host.Step();

        Assert.Equal("awake enable start update update update disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.IsAlive || child.IsAlive);
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void EachStepReachesTheComponentsThatTakeItAlsoAfterAPause()
    {
        var root = Stage.CreateRoot("root");
        var (late, plain) = (root.Add<LateProbe>(), root.Add<Probe>());
        host.Step(2);
        late.Enabled = plain.Enabled = false;
        host.Step();
        late.Enabled = plain.Enabled = true;
        host.Step();

        // One frame of the four is spent disabled, leaving three calls; start is not repeated on
        // enabling.
        Assert.Equal("start late late late", string.Join(' ', late.Calls));
        Assert.Equal("awake enable start update update disable enable update", string.Join(' ', plain.Calls));
    }

    [Fact]
    public void WhatIsAddedToADeadNodeDiesToo()
    {
        var dead = Stage.CreateRoot("dead");
        dead.Destroy();
        host.Step();
        var (child, probe) = (dead.AddChild(new Node()), dead.Add<Probe>());
        host.Step();

        Assert.False(child.IsAlive || probe.IsAlive);
    }

    [Fact]
    public void AFaultInOneComponentIsLoggedAndSparesTheOthers()
    {
        // Set after Add but before the first frame, so the fault strikes in Update.
        Stage.CreateRoot("faulty").Add<Probe>().Throws = true;
        var sound = Stage.CreateRoot("sound").Add<Probe>();
        host.Step();

        Assert.Contains("update", sound.Calls);
        Assert.Contains("faulty", Assert.Single(host.Errors.TakeErrors()));
    }

    [Fact]
    public void APathSeesHiddenNodesAndSkipsUnnamedOnes()
    {
        var title = new Node("title").Hidden();
        var root = new Node("page").With(new Node("main").With(new Node().With(title)));

        // The unnamed node between the two takes no step of the path, and the closing slash is
        // ignored. A named one cannot be left out, so "title" alone finds nothing.
        Assert.Same(title, root.Find("main/title/"));
        Assert.Null(root.Find("title"));
    }

    [Fact]
    public void ReparentingAppendsAndCanKeepThePosition()
    {
        var moved = new Node { LocalPosition = new(1, 2) };
        var parent = new Node { LocalPosition = new(10, 0), Scale = new(2), Rotation = 90 }.With(new Node());
        moved.SetParent(parent, keepPosition: true);

        Assert.Equal(1, moved.SiblingIndex);
        // The offset (-9, 2) from the parent has to be turned back by 90 degrees and halved, hence
        // a tolerance for rounding.
        Assert.True(Vector2.Distance(new(1, 2), moved.Position) < 1e-4);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(moved));
    }

    [Fact]
    public void OnlyKeptRootsSurviveTheirScene()
    {
        Stage.LoadScene("first", () => Stage.CreateRoot("a"));
        Stage.Keep(Stage.CreateRoot("kept"));
        Stage.LoadScene("second", () => Stage.CreateRoot("b"), additive: true);
        Stage.UnloadScene("first");
        Assert.Equal("second", Stage.ActiveScene);
        Assert.Equal(["kept", "b"], Stage.Roots.Select(root => root.Name));

        // Not additive, so "b" goes with its scene.
        Stage.LoadScene("third");
        Assert.Equal("kept", Assert.Single(Stage.Roots).Name);
    }

    sealed class LateProbe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Start() => Calls.Add("start");

        protected override void LateUpdate() => Calls.Add("late");
    }

    sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public bool Throws { get; set; }

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        /// <summary>
        /// The throw comes while the argument is evaluated, so a faulty probe records no "update".
        /// </summary>
        protected override void Update() => Calls.Add(Throws ? throw new InvalidOperationException() : "update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
