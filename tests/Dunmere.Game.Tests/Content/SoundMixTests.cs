/*
 * Measures the installed sounds and their mixes once, then checks that the report has no faults
 * and covers what it should.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

public sealed class SoundMixTests
{
    [Fact]
    public void EveryRecipeAndEveryPlacesMixMeetsItsTargets()
    {
        var assets = HeadlessHost.InstalledContent;
        // Half a minute of each mix already holds every kind of sound.
        var report = SoundReport.Measure(assets, mixSeconds: 30);

        Assert.Empty(report.Faults);
        // A clip left out of the report could raise no fault, so the names must match the
        // installed clips exactly.
        Assert.Equal(assets.ClipKeys.Order(), report.Recipes.Select(row => row.Name).Order());
        Assert.Contains(report.Mixes, mix => mix.Name == "bgm_main+ambient_bird");
        Assert.Contains(report.Mixes, mix => mix.Name == "opening");
        Assert.Equal(assets.ClipKeys.Count(SoundKinds.IsSpeaker), report.Lines.Count);
        Assert.All(report.Recipes.Where(row => row.Kind == "tap"), tap => Assert.NotNull(tap.OverPlaces));
    }
}
