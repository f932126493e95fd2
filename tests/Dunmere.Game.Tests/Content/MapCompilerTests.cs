/*
 * Feeds small text drawings through MapSource and MapCompiler, then parses the compiled map back
 * with MapFileData to check where things landed. Each drawing is the shared Legend followed by a
 * test's own settings and grid. One test asks Planting directly what grows in a cell, and another
 * checks that the installed maps still match their drawings.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

public sealed class MapCompilerTests
{
    /// <summary>
    /// These lines come before the "grid" line of each drawing. A symbol added here becomes legal
    /// in all of them, so "?" must stay out for the unknown symbol case to fail.
    /// </summary>
    static readonly string[] Legend =
    [
        "look meadow", "background Sea", "music tune birds", "~ = @water", ". =", "= = @ford covered", "m = character mimo",
        "B = @ford obstacle bridge None wood^2 \"\"",
    ];

    [Fact]
    public void The_map_files_match_their_drawings()
    {
        var stale = new MapFolder(HeadlessHost.InstalledContent.ContentDir).Stale().Select(map => map.Name).ToList();

        Assert.True(stale.Count == 0, $"Run ./tool content maps; out of date: {string.Join(' ', stale)}");
    }

    [Fact]
    public void A_bridge_stands_on_ground_although_it_is_drawn_over_water()
    {
        var source = new MapSource().Read("river.map", [.. Legend, "grid", ".m..", "~B=~", "~==~", "...."]);

        var map = MapFileData.Parse(new MapCompiler("river", source).Compile());

        // Cells are written column,row from the top left: "m" is the second sign of the first row,
        // hence 1,0.
        Assert.Equal("1,0", map.characterData["mimo"]);
        // The first two fields are the cell of "B"; the others come from its legend line, where ""
        // becomes an empty field.
        Assert.Equal(["1", "1", "None", "wood^2", ""], Assert.Single(map.unitData!["obstacle"]["bridge"]));
        Assert.Equal(["0,1", "3,1", "0,2", "3,2"], map.tileData["tile_sea"]);
    }

    [Fact]
    public void Belts_of_thicket_part_the_player_from_a_prize_however_thin_the_thicket()
    {
        var thicket = Enumerable.Repeat(new string('t', 12), 10);
        var source = new MapSource().Read("wood.map",
        [
            .. Legend, "glades 5", "t = source oak>fern|-*9>-*90", "* = collectable star",
            "grid", "mttttttttttt", .. thicket, "ttttttttttt*",
        ]);
        var planting = new Planting(source, new Noise("wood"));

        // Walks outward from the player's corner over land where nothing is planted or the star
        // lies.
        var glade = new Tools.Cell(0, 0).Flood(cell => source[cell].IsLand && planting.NameAt(cell) is Symbol.Nothing or "star");

        // A player walled in at the start would also miss the star, so the glade must hold more
        // than one cell.
        Assert.True(glade.Count > 1);
        Assert.DoesNotContain(new Tools.Cell(11, 11), glade);
    }

    [Theory]
    [InlineData(null, "sea_wave_a sea_wave_b")]
    [InlineData("waves cloud_drift_a cloud_drift_b", "cloud_drift_a cloud_drift_b")]
    public void The_open_water_carries_the_waves_that_its_map_names(string? setting, string expected)
    {
        var source = new MapSource().Read("isle.map", [.. Legend, .. setting == null ? [] : new[] { setting }, "grid", "m...", "...."]);

        var map = MapFileData.Parse(new MapCompiler("isle", source).Compile());

        // Shoal and shallows pieces share the "sea" entry and are left out; the rest is sorted, so
        // expected names must be in order.
        var drifting = map.terrainData["sea"].Keys.Where(piece => !piece.StartsWith("shoal_") && !piece.StartsWith("shallows_")).Order();
        Assert.Equal(expected.Split(' '), drifting);
    }

    [Theory]
    [InlineData("grid\n.m\n.?", "bad.map:3: not in the legend: \"?\"")]
    [InlineData("lok sand", "bad.map:1: unknown setting \"lok\"")]
    [InlineData("\nquest Clear oak many cq_s1", "bad.map:2: \"many\" is not a number")]
    [InlineData("grid\n...", "bad: mimo must stand in the grid exactly once")]
    public void A_mistake_in_a_drawing_is_named_and_placed(string text, string expected)
    {
        // Read under its own name, the legend does not shift the line numbers reported for
        // bad.map.
        var source = new MapSource().Read("common", Legend);

        var fault =
            Assert.Throws<InvalidDataException>(() => new MapCompiler("bad", source.Read("bad.map", text.Split('\n'))).Compile());

        Assert.Equal(expected, fault.Message);
    }
}
