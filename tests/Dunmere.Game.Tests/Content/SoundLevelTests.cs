/*
 * Renders each installed clip and holds its largest absolute sample between 0.015 and 0.7.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Content;

public sealed class SoundLevelTests
{
    [Fact]
    public void EverySoundCanBeHeardAndNoneIsLoudEnoughToDistort()
    {
        var assets = HeadlessHost.InstalledContent;
        var peaks = assets.ClipKeys.ToDictionary(key => key, key => assets.Clip(key)!.Render().Max(MathF.Abs));

        // Assert.All passes on an empty set.
        Assert.NotEmpty(peaks);
        Assert.All(peaks, sound => Assert.InRange(sound.Value, 0.015f, 0.7f));
    }
}
