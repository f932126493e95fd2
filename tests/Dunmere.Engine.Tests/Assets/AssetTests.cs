/*
 * Tests how the catalogue finds and reports content files, and how preferences survive damage.
 * Each test writes the files it needs into a `ContentStage` and reads them back through the static
 * `Catalogue` or a new `Preferences`. Broken content must give null and an error naming the place,
 * while broken preferences must be kept aside and replaced.
 */
namespace Dunmere.Engine.Tests;

public class AssetTests
{
    const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='9' height='9'/></svg>";

    [Fact]
    public void KeysComeFromTheIndexAndNeverBecomePaths()
    {
        using var stage = new ContentStage(
            ("art/a/oak.svg", Square), ("art/b/oak.svg", Square), ("art/rooms/den/sofa.svg", Square),
            ("levels/fixed/t_001.json", "level"), ("tables/item.csv", "table"));

        // The two oaks share one key and count as a duplicate. A picture below rooms is keyed by
        // its room and a .png ending, although the file is an svg.
        Assert.Equal(["oak", "den/sofa.png"], stage.Assets.SpriteKeys);
        Assert.Single(stage.Assets.Duplicates);
        Assert.Equal(("level", "table"), (Catalogue.Text("data/level/fixed/t_001"), Catalogue.Text("item")));
        // The key would lead to the existing table if it were joined to a folder, so null shows
        // that keys are only looked up. The miss is recorded under the key as given.
        Assert.Null(Catalogue.Text("../tables/item"));
        Assert.Contains("../tables/item", Catalogue.Missing);
    }

    [Theory]
    [InlineData("art/x.svg", "<svg viewBox='0 0 1 1'>\n<g></svg>", "x.svg:2")]
    [InlineData("art/x.svg", "<svg viewBox='0 0 0 1'/>", "x.svg:1")]
    [InlineData("puppets/p.anim", "anim a 1\n\narm turn 0 ten", "p.anim:3")]
    [InlineData("puppets/p.anim", "anim a 1\narm turn .5:0 .2:1", "p.anim:2")]
    [InlineData("puppets/p.anim", "use p", "p.anim:1")]
    [InlineData("sounds/s.sound", "track bell\nC4 H4", "s.sound:2")]
    [InlineData("sounds/s.sound", "echo 0.2 1.5 0.3", "s.sound:1")]
    public void AMalformedFileIsNamedWithItsLine(string path, string text, string place)
    {
        using var stage = new ContentStage(("puppets/p.svg", Square), (path, text));

        // The first folder of the path decides which lookup makes the catalogue read the file.
        object? asset = path.Split('/')[0] switch
        {
            "art" => Catalogue.Sprite("x"),
            "puppets" => Catalogue.Puppet(AssetCatalogue.PuppetKey("p")),
            _ => Catalogue.Clip("s"),
        };

        Assert.Null(asset);
        Assert.Contains(place, Assert.Single(stage.Errors.TakeErrors()));
    }

    /// <summary>Pictures and puppets may be loaded ahead on another thread; what cannot be loaded is left for the lookup.</summary>
    [Fact]
    public void PreloadingLeavesADamagedFileForItsLookupToReport()
    {
        using var stage = new ContentStage(
            ("art/oak.svg", Square), ("art/x.svg", "<svg viewBox='0 0 1 1'>\n<g></svg>"), ("puppets/p.svg", Square));

        // Covers a good picture, a damaged one, an unknown key and a puppet that has a picture but
        // no .anim file.
        var loader = new Thread(() => Catalogue.Preload(["oak", "x", "nothing", AssetCatalogue.PuppetKey("p")]));
        loader.Start();
        loader.Join();

        // Checked before any lookup, because the lookups below are what must report the failures.
        Assert.Empty(stage.Errors.TakeErrors());
        Assert.Empty(Catalogue.Missing);
        Assert.NotNull(Catalogue.Sprite("oak"));
        Assert.Null(Catalogue.Sprite("x"));
        Assert.Null(Catalogue.Puppet(AssetCatalogue.PuppetKey("p")));
        Assert.Collection(stage.Errors.TakeErrors(), x => Assert.Contains("x.svg:2", x), p => Assert.Contains("p.anim", p));
    }

    [Fact]
    public void DamagedPreferencesAreNamedAndKept()
    {
        using var stage = new ContentStage();
        var path = Path.Combine(stage.DataDir, "preferences.json");
        File.WriteAllText(path, "{\"music\": ");

        var preferences = new Preferences(path);
        preferences.SetInt("music", -3);
        preferences.Save();

        Assert.Contains(path, preferences.Damage);
        // The damaged text is set aside under a numbered name before the save puts a sound file in
        // its place.
        Assert.Equal("{\"music\": ", File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(-3, new Preferences(path).GetInt("music"));
    }

    [Fact]
    public void SavingNeverWritesThroughALinkPlantedAsItsCopy()
    {
        using var stage = new ContentStage();
        var (path, target) = (Path.Combine(stage.DataDir, "preferences.json"), Path.Combine(stage.DataDir, "elsewhere"));
        File.WriteAllText(target, "mine");
        // The link sits at the name used for the copy while saving, so writing through it would
        // overwrite the target's text.
        File.CreateSymbolicLink(path + ".tmp", target);

        var preferences = new Preferences(path);
        preferences.SetInt("music", 1);
        preferences.Save();

        Assert.Equal(("mine", 1), (File.ReadAllText(target), new Preferences(path).GetInt("music")));
    }

    /// <summary>A damaged or missing file gives way to its previous generation, which each save keeps.</summary>
    [Theory]
    [InlineData("{\"music\": ")]
    [InlineData("{\"music\":7,\"sound\":7}")]
    [InlineData("[\"music\"]")]
    [InlineData(null)]
    public void DamagedOrMissingPreferencesGoBackToTheirPreviousGeneration(string? damage)
    {
        using var stage = new ContentStage();
        var path = Path.Combine(stage.DataDir, "preferences.json");
        var preferences = new Preferences(path);
        // Two saves are needed: the second leaves 1 in the file and 0 in the generation before it.
        foreach (var level in new[] { 0, 1 })
        {
            preferences.SetInt("music", level);
            preferences.Save();
        }

        if (damage == null) File.Delete(path);
        else File.WriteAllText(path, damage);
        preferences = new Preferences(path);

        // The fallback of -1 tells a recovered 0 from a value that was lost.
        Assert.Equal(0, preferences.GetInt("music", fallback: -1));
        Assert.Contains(path, preferences.Damage);
        if (damage != null) Assert.Equal(damage, File.ReadAllText(path + ".damaged-1"));
        preferences.SetInt("sound", 1);
        preferences.Save();
        // A save after the recovery must keep the recovered value beside the new one.
        Assert.Equal((0, 1), (new Preferences(path).GetInt("music"), new Preferences(path).GetInt("sound")));
    }
}
