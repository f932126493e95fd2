/*
 * Holds MapFileText.WriteStamped to the exact output of SaveJson.WriteStamped, which serves as the
 * yardstick. One test takes saved maps from the tests folder through parsing and back to their own
 * bytes. The other builds a map in memory with its fields filled with awkward values, and compares
 * the two writers on it and on two nearly empty maps.
 */
using System.Text;

namespace Dunmere.Tests.State;

public sealed class MapFileTextTests
{
    /// <summary>
    /// Both writers get this same stamp, so the comparison does not hang on its value.
    /// </summary>
    const string Version = "1.2.3";

    /// <summary>Every character that a text can hold, and half a surrogate pair at each end and before an escape.</summary>
    static readonly string EveryLetter =
        "\uDC00" + string.Concat(Enumerable.Range(0, 0x10000).Select(code => (char)code)) + "\uD800\n🌱\uD800";

    /// <summary>
    /// Picks the JSON files whose folder name ends in "map" or "event", apart from those ending in
    /// userevent.json. Paths are relative to the content folder, and the test must join them to
    /// that same folder again.
    /// </summary>
    public static TheoryData<string> KeptMaps() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves"), "*.json",
                SearchOption.AllDirectories)
            .Where(file => Path.GetDirectoryName(file) is { } folder && (folder.EndsWith("map") || folder.EndsWith("event")))
            .Where(file => !file.EndsWith("userevent.json"))
            .Select(file => Path.GetRelativePath(AssetCatalogue.FindContentDir()!, file)),
    ];

    [Theory]
    [MemberData(nameof(KeptMaps))]
    public void A_kept_map_is_written_as_the_serialiser_writes_it(string file)
    {
        var content = File.ReadAllBytes(Path.Combine(AssetCatalogue.FindContentDir()!, file));
        var text = Encoding.UTF8.GetString(content);
        var map = SaveJson.Parse<UserMapFileData>(text);

        // The stamp comes from the file itself, as any other would differ from the stored bytes. A
        // kept file must therefore already have the writer's exact spacing and escapes. The next
        // line compares both writers under a new stamp.
        Assert.Equal(content, MapFileText.WriteStamped(map, SaveStamp.Of(text)!.ToString()));
        Assert.Equal(SaveJson.WriteStamped(map, Version), MapFileText.WriteStamped(map, Version));
    }

    [Fact]
    public void Every_member_and_every_letter_is_written_as_the_serialiser_writes_it()
    {
        // Nulls and empty collections stand at several depths, and numbers at their limits.
        // EveryLetter is used as a key as well as a value, because keys need escaping too.
        var full = new UserMapFileData
        {
            mapName = EveryLetter,
            unitData = new()
            {
                ["source"] = new() { ["weeds"] = [["1", "2", "3"], ["4", null, ""]], ["none"] = null!, [EveryLetter] = [] },
                ["decor"] = new() { ["lamp"] = [null!, [EveryLetter, "\"quoted\" \\ é 水"]] },
                ["empty"] = [],
                ["gone"] = null!,
            },
            cleanupUnitData = [[7, 29], [-1, int.MaxValue], null!, []],
            isClaimMapQuestBonus = true,
            characterData = new() { ["mimo"] = "16,9,1,0,", [EveryLetter] = EveryLetter },
            animalData = new() { ["goat_1"] = "1,2,3,4,hay,99", ["none"] = null! },
            questData = new() { ["c1_1_1"] = new() { id = 1, num = -6, isDone = true }, ["none"] = null! },
            dateTimeString = "2026-12-30T17:54:03",
            timestamp = long.MinValue,
            npcData = new() { ["tenar"] = ["1", "2", "0", "True"], ["none"] = null!, ["\t"] = [EveryLetter] },
            isEvent = true,
            eventQuestID = int.MinValue,
            eventQuestDoneNum = 3,
            isStarLevel = true,

        };
        // Lists the public fields of the full map that still hold their type's default, such as
        // false, 0 or null. A field newly added to UserMapFileData thus fails the test until it
        // gets a value above. An empty collection counts as set.
        var unset = typeof(UserMapFileData).GetFields().Where(field =>
            Equals(field.GetValue(full), field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null));
        Assert.Empty(unset);

        // The bare map shows how untouched defaults are written, and the last one sets a null name
        // beside an empty dictionary.
        UserMapFileData[] maps = [full, new(), new() { mapName = null!, unitData = [] }];
        foreach (var map in maps) Assert.Equal(SaveJson.WriteStamped(map, Version), MapFileText.WriteStamped(map, Version));
    }
}
