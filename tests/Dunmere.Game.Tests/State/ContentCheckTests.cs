/*
 * Plants one fault after another in a temporary copy of the game's tables, maps and events, runs
 * ContentCheck once over the copy, and expects a message at the right place for each. Append and
 * RowOf return the place of a row, which becomes the start of the expected message; Replace and
 * PlaceSecondEffect spoil the map and event files. The copy must be made before anything is
 * planted, and everything planted before the check runs. A separate theory tests the rule for when
 * two people in a scene hide each other.
 */
using Dunmere.Headless;
using System.Text.Json.Nodes;
using Dunmere.Tools;

namespace Dunmere.Tests.State;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// The faults go into this folder, so the installed content is read but not changed. Each test
    /// instance has its own, removed in Dispose.
    /// </summary>
    readonly string copy = Directory.CreateTempSubdirectory("dunmere-content-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void Each_kind_of_fault_is_found_and_placed()
    {
        CopyTablesAndMaps();
        // The table already defines 'weeds', so this row is a duplicate. Appended rows go below
        // the earlier ones, so a place noted here stays right when the table grows again.
        var source = Append("source_data", "99,weeds,unit/weeds,1,,Grass,1,Hand,,,,,,\n");
        var stray = Append("source_data", "98,bog_myrtle,unit/weeds,1,moorland,Grass,1,Hand,,grass^100,,,,\n");
        // One row with three faults: its material 'stardust' does not exist, and it has neither a
        // text nor a picture. The quest below also asks for it, though nothing yields it.
        var item = Append("item_data", "999,Rare,moonbeam,item/moonbeam,1,1,1,1,0,,,False,,,stardust^1,None,,,,,\n");
        var chest = Append("chest_data", "odds,chest/1,QuickTap,,gem^0.25,,1\n");
        // Ties the planted rows together: this collectable is of the Jackpot kind and opens the
        // 'odds' chest above, and the second quest below asks for one of it.
        Append("collectable_data", "99,col_odds,unit/star,1,Jackpot,0,,odds,,,,\n");
        var getQuest = Append("quest_data", "77,Main,1,Get,moonbeam,1,main_1,,,,,,\n");
        var clearQuest = Append("quest_data", "77,Main,2,Clear,col_odds,1,main_1,,,,,,\n");
        var furniture = Append("room_data", "99,zivu_cabin,bed,99,10\n");
        var beauty = Append("beauty_data", "99,5,True,AddSlot,kiln^1,\n");
        var skin = Append("skin_data", "99,mimo,pirate,skin/normal,Normal,1,0,Coin,0\n");
        var card = Append("card_data", "99,lonely,1,Normal\n");
        var find = Append("item_data", "998,Collection,flint,item/acorn,1,1,1,0,0,,,True,,,,None,,,,,Stone\n");
        // Five ingredients exceed the limit of four, and the row belongs to chapter 1 while its
        // wheat comes in chapter 2, so two messages are expected for it.
        var feast = Append("item_data", "997,Dish,feast,item/apple_pie,1,1,1,1,0,,c1,False,0,0,wheat^1&apple^1&carrot^1&mushroom^1&stick^1,None,,,,,\n");
        var snack = Append("item_data", "996,FastFood,snack,item/apple_pie,1,1,1,1,5,,,False,0,30,carrot^1,None,,,,,\n");
        // The two stand one cell apart, at 9_26 and 9_25, which puts them in line.
        var crowd = Append("plot_data", "c1_1,Call,099_crowd,mimo^9_26&jaki^9_25,jaki,,099_crowd,plot/018_glow/1\n");
        // The speaker zivu is not among those placed, so the check has to use zivu's own spot,
        // 16_5, one cell from mimo at 17_5.
        var beside = Append("plot_data", "main_1,Call,099_beside,mimo^17_5,zivu,,099_beside,plot/018_glow/1\n");
        var onPortal = Append("plot_data", "c1_1,Call,099_portal,mimo^30_7&jaki^32_8,jaki,,099_portal,plot/018_glow/1\n");
        var nameless = Append("iap_data", "pack_nameless,Consumable,tier_1\n");
        var crowdedSite = Append("building_data", "999,folly,unit/lighthouse,4,Landmark,Base,1,1,,stone^1&plank^1&rope^1&fire^1,,True,\n");
        // The missing line break at the end is the fault here: the last row goes unread. A later
        // Append to this table would run on in the same line.
        var lastRow = Append("sfx_data", "99,sfx_lost");
        // The map would open up to this fence and no further.
        Replace("maps/c1_1.json", "\"stick^4\",\"wood^0\"", "\"stick^4&wood^2\",\"wood^0\"");
        var sharedSpot = PlaceSecondEffect("c1_1", "fx_snow");
        // Moves the dock away from the ship's quay, to 30,10, beyond the allowed distance of 6.
        Replace("maps/main_1.json", "\"dock\": [[\"2\",\"40\"", "\"dock\": [[\"30\",\"10\"");
        // A well on the open beach, and the story's one balloon grounded.
        Replace("maps/main_1.json", "\"well\": [[\"22\",\"38\"", "\"well\": [[\"5\",\"3\"");
        // Both edits hit the same map: the first takes away the story's balloon, so no balloon
        // trade can be made, and the second puts the landmark on tall grass at 19,1.
        Replace("maps/c2_2.json", "\"4\",\"Balloon\"", "\"4\",\"None\"");
        Replace("maps/c2_2.json", "\"balloon\": [[\"13\",\"18\"", "\"balloon\": [[\"19\",\"1\"");
        // Idle bees: the candles' honeycomb would come only from the heath, which is soon cleared.
        Replace("tables/building_data.csv", ",honeycomb^4CD60,", ",,");
        // The fault lies in the building table, but it is reported at the item that needs the
        // honeycomb, so that row's place is looked up.
        var candle = RowOf("item_data", ",wax_candle,");
        Replace("events/e7/e7_eventdata.json", "\"pack_e7_kite\"", "\"pack_e7_kites\"");

        var faults = ContentCheck.FindFaults(new AssetCatalogue(copy)).Select(fault => fault.ToString()).ToList();

        // Compares beginnings, so a message may say more after the part given here, and faults
        // beyond these do not fail the test. A wrong row or column does, since the place leads the
        // message.
        Assert.All(
        [
            $"{source}, column 1: 'weeds' is already defined",
            $"{stray}: its theme 'moorland' is not the label of a chapter's package",
            $"{item}: there is no item 'stardust'",
            $"{item}: there is no text 'item/moonbeam'",
            $"{item}: there is no picture 'icon_moonbeam'",
            $"{chest}: a jackpot chest",
            $"{getQuest}: there is no way to get 'moonbeam'",
            $"{candle}: nothing renews 'honeycomb'",
            $"{clearQuest}: the quest needs 1 of 'col_odds'",
            $"{furniture}: it needs room level 99",
            $"{beauty}: it must need more points",
            $"{beauty}: there is no craft building at home 'kiln'",
            $"{skin}: there is no picture 'skin_mimo_pirate'",
            $"{card}: a set must have 10 cards",
            $"{card}: it must be Gold",
            $"{card}: there is no picture 'card_lonely_1'",
            $"{find}: the Stone items must come in sets of 5",
            $"{feast}: feast needs 1 to 4 ingredients, not 5",
            $"{feast}: feast comes in chapter 1, before its wheat (chapter 2)",
            $"{snack}: there is no picture 'pic_snack_0'",
            "gacha_parcel.svg: there is no puppet",
            $"{crowd}: mimo at 9_26 and jaki at 9_25 stand in line, so one hides the other",
            $"{beside}: zivu speaks from their own spot 16_5, in line with mimo at 17_5",
            $"{onPortal}: jaki at 32_8 stands on 'portal' at 31,7, which hides them",
            $"{crowdedSite}: a site holds 3 materials, not 4",
            $"{lastRow}: the last row is never read",
            $"{nameless}: no offer names it, and there is no text 'product/pack_nameless'",
            "c1_1.json: the fence 'barricade' at 25,8 takes one item of the form name^count, not 'stick^4&wood^2'",
            $"c1_1.json: effects \"fx_glint\" and \"fx_snow\" stand on one spot, {sharedSpot}",
            "main_1.json: the dock at 30,10 stands more than 6 from the ship's quay",
            "main_1.json: 'well' at 5,3 is in reach when the map opens, so it is never found and never starts",
            "map_data.csv: no map of the story has a balloon, so no balloon trade can be made",
            "e7_eventdata.json: there is no event pack 'pack_e7_kites'",
            "c2_2.json: the landmark 'balloon' at 19,1 stands on 'tall_grass' at 19,1",
        ], expected => Assert.Contains(faults, fault => fault.StartsWith(expected)));
    }

    /// <summary>
    /// Distance across the screen goes with dx + dy and height with dx - dy. In these cases two
    /// people hide each other up to 1 across and 3 in height: (2, -1) gives 1 and 3 and hides, (1,
    /// 1) is 2 across and (2, -2) is 4 in height, and neither does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, -1, true)] // just behind
    [InlineData(1, 0, true)] // just in front
    [InlineData(-1, 1, true)] // straight up the screen
    [InlineData(2, -1, true)] // up, and only half a figure across
    [InlineData(1, 1, false)] // beside
    [InlineData(-1, -1, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, -2, false)]
    [InlineData(2, -2, false)] // a full figure's height up
    public void People_in_a_scene_hide_each_other_only_when_in_line(int dx, int dy, bool hidden)
    {
        Assert.Equal(hidden, SceneRule.HideEachOther(new StageMark("mimo", 9, 26), new StageMark("jaki", 9 + dx, 26 + dy)));
    }

    void CopyTablesAndMaps()
    {
        var content = HeadlessHost.InstalledContent.ContentDir;
        foreach (var folder in new[] { "tables", "texts", "maps", "rooms", "events" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(content, folder), "*", SearchOption.AllDirectories))
            {
                // Keeps the path below the content folder, so files in subfolders, such as
                // events/e7, land where the check looks for them.
                var target = Path.Combine(copy, Path.GetRelativePath(content, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    /// <summary>Puts a second effect where the map's first glint already stands, and says where.</summary>
    string PlaceSecondEffect(string mapName, string effect)
    {
        var path = Path.Combine(copy, "maps", mapName + ".json");
        var map = JsonNode.Parse(File.ReadAllText(path))!;
        var effects = map["mapvfxData"]!.AsObject();
        // Takes the spot from the map itself, so the two effects coincide even if the map's glint
        // is moved.
        var spot = effects["fx_glint"]![0]!.GetValue<string>();
        effects[effect] = new JsonArray(spot);
        File.WriteAllText(path, map.ToJsonString());
        return spot;
    }

    void Replace(string file, string text, string with)
    {
        var path = Path.Combine(copy, file);
        var before = File.ReadAllText(path);
        // Replacing a text that is not there would change nothing and leave the fault unplanted,
        // so changed content fails here, with the missing text named, and not later in the list of
        // faults.
        Assert.Contains(text, before);
        File.WriteAllText(path, before.Replace(text, with));
    }

    TablePlace RowOf(string table, string text) =>
        new(table, Array.FindIndex(File.ReadAllLines(Path.Combine(copy, "tables", table + ".csv")), line => line.Contains(text)) + 1);

    /// <summary>
    /// The new row is the last line, so the number of lines is its place. This holds only if the
    /// table ended in a line break before.
    /// </summary>
    TablePlace Append(string table, string row)
    {
        var path = Path.Combine(copy, "tables", table + ".csv");
        File.AppendAllText(path, row);
        return new TablePlace(table, File.ReadAllLines(path).Length);
    }
}
