/*
 * Checks on a fake time source how FrameClock treats a long stretch between frames, and which link
 * schemes Links lets through.
 */
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Desktop.Tests;

public class HostServiceTests
{
    [Fact]
    public void SleepIsReportedAsAPauseThatBeganAtTheLastFrame()
    {
        var real = new FakeTimeProvider();
        var clock = new FrameClock(real);
        List<(bool Paused, double Second)> notices = [];
        void Note(bool paused) => notices.Add((paused, (clock.GetUtcNow() - real.Start).TotalSeconds));

        real.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, clock.NextFrame(Note));
        real.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, clock.NextFrame(Note));

        // The hour adds no frame time. The pause is stamped at second 1, the last frame, and its
        // end at 1 + 3600 = 3601.
        Assert.Equal([(true, 1), (false, 3601)], notices);
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///bin/sh", false)]
    public void OnlyHttpsAndMailLinksOpen(string link, bool allowed) => Assert.Equal(allowed, Links.IsAllowed(new Uri(link)));
}
