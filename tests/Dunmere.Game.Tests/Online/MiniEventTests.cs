/*
 * Runs the mini event system inside a playing headless game, once against the shared backend and
 * otherwise with replies handed straight to OnFetched. The constructor subscribes `raised` to the
 * OnInitMiniEvent news, so each test reads what was announced from that list. Results are also
 * checked in the system's own kept list and in the widgets on screen.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Online;

/// <summary>The mini events the server announces, each an entrance in the left bar.</summary>
public sealed class MiniEventTests : IDisposable
{
    readonly HeadlessGame host = new HeadlessGame().Play();
    readonly List<EventMiniUiArgs> raised = [];

    public MiniEventTests() =>
        EventManagerCustom.StartListening<EventMiniUiArgs>(EventName.OnInitMiniEvent, raised.Add, MiniEventSystem.Instance);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheRunningMiniEventsOfTheServerEachGetAnEntrance()
    {
        var now = host.Clock.GetUtcNow();
        var entrances = HeadlessHost.Shown<Widget>().Count(widget => widget.Name == "mini_event");
        foreach (var name in new[] { "mini_orchard", "mini_regatta" })
        {
            // The start lies a minute in the past, so the event already counts as running when the
            // list is fetched.
            Assert.Equal(0, SharedBackend.Operate("mini", "schedule", name, "", now.AddMinutes(-1).ToString("O"), "1").Code);
        }

        MiniEventSystem.Instance.OnGetOnGoingMiniEvent();
        host.RunUntil(() => raised.Count > 0);

        // Only the last two entries are compared, so events the backend already held may stand
        // before them.
        Assert.Equal(["mini_orchard", "mini_regatta"], raised[0].listMiniEvent.Select(mini => mini.name).TakeLast(2));
        Assert.Equal(entrances + raised[0].listMiniEvent.Count, HeadlessHost.Shown<Widget>().Count(widget => widget.Name == "mini_event"));
    }

    [Theory]
    [InlineData("""{"code":200,"msg":"ok"}""", 0)]
    [InlineData("""{"code":200,"data":[{"name":"a"},7,{"name":5,"ID":"x"}]}""", 2)]
    public void AListWithoutDataOrWithOddEntriesIsReadWhatItHolds(string reply, int count)
    {
        MiniEventSystem.Instance.OnFetched(new BackendReply(reply));

        // Of the three entries in the second reply, the bare 7 is dropped while the one with a
        // number for a name still counts, which gives 2. Without data the news is still raised,
        // with an empty list.
        Assert.Equal(count, Assert.Single(raised).listMiniEvent.Count);
    }

    [Fact]
    public void ARefusalKeepsTheLastList()
    {
        MiniEventSystem.Instance.OnFetched(new BackendReply("""{"code":200,"data":[{"name":"a"}]}"""));
        MiniEventSystem.Instance.OnFetched(new BackendReply("""{"code":503,"msg":"busy"}"""));

        Assert.Single(raised);
        Assert.Equal("a", Assert.Single(MiniEventSystem.Instance.listEventMini).name);
    }
}
