/*
 * Starts a kept game with a replay under way, opens the chapter map and clicks the hourglass,
 * which must turn to the replayed map's chapter. The hint arrow must then stay clear of the map's
 * countdown.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;

namespace Dunmere.Tests.Maps;

public sealed class ReplayButtonTests
{
    [Theory]
    [InlineData("c2_1")]
    [InlineData("c2_2")]
    public void TheHourglassTurnsToTheReplayedMapAndItsArrowLeavesTheCountdownInView(string replayed)
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        // The replay has to be set before CalculateOffline and the opening of the window, which
        // work from it.
        GameData.tempMap = new TempMap(replayed, TimeManager.Instance.Now - 100);
        MapSystem.Instance.CalculateOffline();
        game.RunUntil(() => HeadlessHost.FindShown("bottom/group/map") is { } button && HeadlessHost.CanClick(button));
        game.Click("bottom/group/map");
        game.Run(2);

        game.Click("btn_temp_map");
        game.Run(1);

        Assert.Equal(2, MapSystem.Instance.selectedChapterID);
        var (arrow, timer) = (HintSystem.Instance.arrow, HeadlessHost.FindShown($"{replayed}/main/timer")!);
        // Checked over 30 frames rather than one, so that an arrow in motion is caught wherever it
        // touches the timer.
        for (var frame = 0; frame < 30; frame++, game.Step())
        {
            Assert.False(arrow.Bounds.IntersectsWith(timer.Bounds), $"the arrow at {arrow.Bounds} covers {timer.Bounds}");
        }
    }
}
