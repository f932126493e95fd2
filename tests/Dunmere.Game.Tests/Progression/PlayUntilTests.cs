using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough refuses a quest to stop at that the road can never reach, and says why.</summary>
public sealed class PlayUntilTests
{
    [Theory]
    [InlineData("10_16", "it only says that the story goes on, and the road ends with 10_15")]
    [InlineData("1_5", "it is done already, and the story is at 2_1")]
    [InlineData("11_1", "there is no such quest")]
    [InlineData("2_1", null)]
    [InlineData("10_15", null)]
    public void AQuestThatCannotBeReachedIsRefused(string until, string? reason)
    {
        using var kept = new KeptGame("chapter_2");
        using var game = kept.Play();

        Assert.Equal(reason, Playthrough.RefusalToPlayUntil(until));
    }
}
