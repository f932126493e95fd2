/*
 * Checks which level files a level number may draw, and that the content check finds faults in a
 * level. The first test reads the installed levels; the second draws faulty ones with
 * TileBoardTests.Draw and passes them on as JSON.
 */
using Dunmere.Headless;
using Dunmere.Tools;
using Newtonsoft.Json;

namespace Dunmere.Tests.Minigames;

public sealed class TileMatchLevelTests
{
    [Theory]
    [InlineData(4, "fixed", "t_004")]
    [InlineData(5, "rank_1", "n_")]
    [InlineData(15, "rank_2", "n_")]
    [InlineData(17, "rank_3", "n_")]
    [InlineData(55, "rank_5", "n_")]
    [InlineData(60, "rank_6", "h_")]
    [InlineData(61, "rank_6", "n_")]
    [InlineData(75, "rank_6", "sh_")]
    public void ALevelNumberDrawsFromItsRanksAndDifficulty(int number, string lastFolder, string prefix)
    {
        var names = new TileMatchLevels(HeadlessHost.InstalledContent).CandidatesFor(number);
        // Only the last candidate's folder is compared, so earlier ones may come from other
        // folders, but the prefix must hold for the whole list.
        Assert.StartsWith(lastFolder, names[^1]);
        Assert.All(names, name => Assert.Contains('/' + prefix, name));
    }

    /// <summary>
    /// Each drawing breaks the rule named beside it: four tiles are no multiple of three, and a
    /// maker in the bottom row has no cell for its output. In the t_036 row, (1, 3, 1) is the "l"
    /// of the upper layer.
    /// </summary>
    [Theory]
    [InlineData("rank_1/n_a", "oooo", null, "", "not triples")]
    [InlineData("rank_1/n_a", "mooo", null, "", "no cell below")]
    [InlineData("rank_1/n_a", "m/.oo", "o", "", "over the output")]
    [InlineData("rank_1/n_a", "ooo", null, "24", "the solver wins only")]
    [InlineData("rank_1/h_a", "ooo", null, "", "is not hard")]
    [InlineData("fixed/t_036", "ooo", "..o/..ol/.", "", "(1, 3, 1) is not free")]
    [InlineData("fixed/t_001", "ooo", null, "", "deals 12 tiles")]
    public void TheContentCheckNamesWhatIsWrongWithALevel(string name, string lower, string? upper, string stacks, string fault)
    {
        var json = JsonConvert.SerializeObject(TileBoardTests.Draw(lower, upper, stacks));
        // Looks for one fault among those found, since a drawing may break several rules.
        Assert.Contains(LevelRule.FaultsOf(name, json), found => found.Contains(fault));
    }
}
