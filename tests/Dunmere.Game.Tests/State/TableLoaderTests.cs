/*
 * Feeds CSVLoader small tables held in memory and checks the GameData and Texts it fills, or the
 * message of the TableException it throws. Load puts a header line above the given rows and gives
 * the other tables nothing but that header. The results are static, so each test loads its own
 * tables before it looks at them.
 */
namespace Dunmere.Tests.State;

public class TableLoaderTests
{
    [Theory]
    [InlineData("vfx_data", "1,fx,x,True,False", "line 2, column 2: 'x' is not a whole number")]
    [InlineData("vfx_data", "1,fx,2,1,False", "line 2, column 3: '1' is neither True nor False")]
    [InlineData("vfx_data", "1,fx,2,True", "line 2, column 4: the row has only 4 cells")]
    [InlineData("tile_data", "1,sand", "line 2, column 0: '1' is no TileType")]
    [InlineData("tile_data", "Sea,a\nGround,a", "line 3, column 1: 'a' is already defined")]
    [InlineData("building_data", "1,a,,4,Kitchen,Base,1,1,,n,,True,", "line 2, column 4: 'Kitchen' is no BuildingType")]
    [InlineData("chest_data", "a,,Normal,,coin^1&gem,,1", "line 2, column 4: 'gem' is not of the form name^number")]
    [InlineData("card_data", "1,,1,Gold", "line 2, column 1: the first card must name its set")]
    [InlineData("skin_data", "1,a,,,Normal,1,0,Coin,0\n2,b,,,Normal,1,0,Coin,0\n3,a,,,Normal,1,0,Coin,0",
        "line 4, column 1: 'a' is already defined")]
    public void A_bad_row_names_its_place_and_cause(string table, string rows, string expected) =>
        Assert.Equal($"{table}.csv, {expected}", Assert.Throws<TableException>(() => Load((table, rows + "\n"))).Message);

    [Fact]
    public void The_last_line_is_never_read()
    {
        // The rows end without a line break, so "2,b" is the last line and is dropped. The other
        // tests end theirs with one, which leaves an empty line to lose. The carriage return must
        // not stick to the a.
        Load(("sfx_data", "1,a\r\n2,b"));
        Assert.Equal(["a"], GameData.allSFX);
    }

    [Fact]
    public void Empty_cells_continue_the_row_above_even_across_tables()
    {
        Load(
            ("plot_data", "A,Mark,,,,,3_5,one\n,,,,,,,two\n,Call,,,,,3_5,three\n"),
            ("room_data", "1,,,0,10\n"),
            ("card_data", "1,S,2,Gold\n2,,,Normal\n3,T,,Gold\n"));

        // The second row takes A, Mark and 3_5 from the first. Under Mark the place becomes "3,5",
        // while under Call it stays "3_5".
        Assert.Equal(["one", "two"], GameData.allPlot["A"]["3,5"].Select(line => line.localizationKey));
        Assert.Single(GameData.allPlot["A"]["3_5"]);
        // The room row names neither A nor Call: it takes them from the last plot row, so plots
        // must be read before rooms.
        Assert.Equal(10, GameData.allRoom["A"]["Call"][0].upgradeCost);
        // The second card has no set and joins S. T has no chapter and takes the 2 from the row
        // above.
        Assert.Equal([2, 1], GameData.allCard.Values.Select(set => set.Count));
        Assert.Equal(2, GameData.allCard["T"][0].unlockChapter);
    }

    [Fact]
    public void Compound_cells_are_taken_apart()
    {
        Load(
            ("chest_data", "tap,,QuickTap,,gem^0.25,,1\n"),
            ("quest_data", "1,Main,19,Clear,vine,1,,,,,,12_7,1\n"),
            ("item_data", "1,Collection,acorn,,1,2,3,4,5,,c7, TRUE ,,x,wood^2&coin^50,None,,,,,\n"));

        // The number after the caret may be a fraction here.
        Assert.Equal([0.25f], GameData.allChest["tap"].oddArray);
        // The quest's key joins chapter and number to 1_19, and 12_7 turns into a position with a
        // comma.
        Assert.True(GameData.FindMainQuest("1_19") is { targetXY: "12,7", isClearMap: false });
        var item = Assert.Single(GameData.allItemCollection[SourceType.None]);
        // The chapter c7 gives 7, and TRUE counts despite its capitals and spaces.
        Assert.True(item is { unlockChapterID: 7, isGemPurchase: true, craftTime: 0, xpValue: 4 });
        Assert.Equal([new("wood", 2), new Amount("coin", 50)], item.Recipe);
    }

    [Fact]
    public void Texts_fall_back_to_English_then_to_the_live_event_then_to_the_key()
    {
        Load(("localization_en_ui", ",hello,Hello* {0}\n"), ("localization_en_dialog", ",a,first\nshort\n,a,second\n"));
        CSVDynamicLoader.Load("e1", table => table == "e1_plotdata" ? "header\n" : "id,key,en\nx,b,Fair*day");

        // An asterisk in a text stands for a comma, which would otherwise end the cell.
        Assert.Equal("Hello, Mimo", Texts.Format("hello", "Mimo"));
        // The first of two rows with one key wins, and the short row between them is skipped
        // without an error. An unknown dialog key gives an empty text and, as the last check
        // shows, is not listed as missing.
        Assert.Equal(["first", "Fair,day", ""], new[] { "a", "b", "c" }.Select(Texts.Dialog));
        Assert.Equal("nowhere", Texts.Get("nowhere"));
        Assert.Equal(["nowhere"], Texts.Missing);
    }

    /// <summary>Loads the given rows under a header, with the other tables empty, in a language that is not installed.</summary>
    static void Load(params (string Table, string Rows)[] tables) =>
        new CSVLoader(name => name.Contains("../") ? null : "header\n" + tables.FirstOrDefault(t => t.Table == name).Rows)
            .Load("../xx");
}
