/*
 * Runs StoryRule over the installed content, which must give no faults, and over copies with one
 * piece of text replaced, which must give the fault expected. The test framework makes a new
 * instance for each case, so each edit gets its own temporary folder, and Dispose deletes it.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

public sealed class StoryRuleTests : IDisposable
{
    readonly string copy = Directory.CreateTempSubdirectory("dunmere-story-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_story_has_no_dead_end() => Assert.Empty(FaultsOf(HeadlessHost.InstalledContent));

    [Theory]
    [InlineData("maps/main_1.json", "\"1_6\"", "\"\"", "quest 1_6 is a dead end:")] // the vine can be pulled too early
    [InlineData("maps/main_1.json", "\"1_12\"", "\"1_13\"", "quest 1_12 is a dead end:")] // the bridge opens too late
    [InlineData("tables/chest_data.csv", ",axe^1", ",coin^1", "quest 1_9 is a dead end:")]
    [InlineData("maps/c1_3.json", "\"star\":", "\"col_purse_star\":", "the map has 0 stars")]
    [InlineData("maps/c1_3.json", "[\"17\",\"3\",\"Base\"", "[\"0\",\"0\",\"Base\"", "no way leads to 'portal' at 0,0")]
    [InlineData("tables/plot_data.csv", "mimo^12_4", "mimo^30_26", "'mimo^30_26' is not an open cell")]
    public void A_broken_story_is_found(string file, string before, string after, string expected)
    {
        var content = HeadlessHost.InstalledContent.ContentDir;
        foreach (var folder in new[] { "tables", "texts", "maps" })
        {
            var target = Directory.CreateDirectory(Path.Combine(copy, folder)).FullName;
            foreach (var path in Directory.GetFiles(Path.Combine(content, folder)))
            {
                File.Copy(path, Path.Combine(target, Path.GetFileName(path)));
            }
        }
        // The edit replaces each occurrence in the file. If the content no longer holds the text,
        // nothing changes and the case fails for want of its fault.
        File.WriteAllText(Path.Combine(copy, file), File.ReadAllText(Path.Combine(content, file)).Replace(before, after));

        // One edit may cause several faults, so only the expected one is looked for.
        Assert.Contains(FaultsOf(new AssetCatalogue(copy)), fault => fault.Cause.Contains(expected));
    }

    static IReadOnlyList<ContentFault> FaultsOf(AssetCatalogue assets)
    {
        // Check returns nothing; it records its faults on this object, which are read afterwards.
        var content = new CheckedContent(assets);
        new StoryRule().Check(content);
        return content.Faults;
    }
}
