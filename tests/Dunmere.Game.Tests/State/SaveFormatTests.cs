/*
 * Pins the JSON that the player's records are written as, and what loading makes of a root file
 * that is complete, old or damaged. The constructor sets up GameData for a new player under a
 * headless host, so a test can use that static state at once. Load then overwrites the root file
 * and runs GameData.Init again, after which a test looks at GameData or writes it back through
 * SaveJson and compares the texts.
 */
using Dunmere.Headless;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tests.State;

public sealed partial class SaveFormatTests : IDisposable
{
    /// <summary>
    /// Built before the constructor's body runs, because GameData.Init reads the root file under
    /// this host's DataDir.
    /// </summary>
    readonly HeadlessHost host = new();

    public SaveFormatTests()
    {
        GameData.InitUser();
        GameData.Init();
    }

    string RootPath => Path.Combine(host.DataDir, "user", "userdata.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Records_keep_their_keys_order_and_nulls()
    {
        // The line breaks of the constant are only for reading and are taken out here, so a break
        // must stand where the JSON has no character at all.
        Assert.Equal(NewRootText.ReplaceLineEndings(""), SaveJson.Write(GameData.GetUserFileData()));
        Assert.Equal(
            """{"id":0,"cd":1,"bonus":null,"customer":null,"isCoupon":false,"isAD":false,"requestList":[],"IsOnCD":true}""",
            SaveJson.Write(new Order { cd = 1 }));
        // A two-dimensional array is written as nested rows, and a null member is written out, not
        // left out.
        Assert.Equal("""{"gridData":[[1,2,3],[4,5,6]],"time":0,"userFills":null}""",
            SaveJson.Write(new UserArcadeLineData { gridData = new[,] { { 1, 2, 3 }, { 4, 5, 6 } } }));
    }

    [Fact]
    public void A_stamped_record_is_its_text_in_utf8_with_the_stamp_even_after_one_that_failed()
    {
        // A large map with letters of every length, and half a surrogate pair, which both ways write as a replacement.
        var map = new Dictionary<string, List<List<string?>>?>
        {
            ["source"] = [.. Enumerable.Range(0, 6000).Select(i => new List<string?> { $"{i}", "é 水 🌱 \uD800", null })],
            ["none"] = null,
        };
        var loop = new Dictionary<string, object>();
        // A dictionary that holds itself makes the serializer throw, which gives a write that
        // fails.
        loop["self"] = loop;
        object[] records = [GameData.GetUserFileData(), map, new object(), new Order { cd = 1 }];

        foreach (var record in records)
        {
            var text = SaveStamp.Add(SaveJson.Write(record), "1.2.3");
            Assert.Equal(Encoding.UTF8.GetBytes(text), SaveJson.WriteStamped(record, "1.2.3"));
            // Each failure comes between two good writes, so anything it left behind would show in
            // the bytes of the next record.
            Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => SaveJson.WriteStamped(loop, "1.2.3"));
        }
        // An object without members is a case of its own: the stamp must stand in it without a
        // comma.
        Assert.Equal("{\"savedBy\":\"1.2.3\"}", Encoding.UTF8.GetString(SaveJson.WriteStamped(new object(), "1.2.3")));
    }

    /// <summary>
    /// Only key names and their order are compared, not values. Each type needs a parameterless
    /// constructor, since the record is made by reflection.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserInfo), "userID registerTimestamp activeTimestamp version backendUserId GoogleLogin FacebookLogin "
        + "AppleLogin Language GoogleBackendUserId AppleBackendUserId AccountName")]
    [InlineData(typeof(UserMapFileData), "mapName unitData cleanupUnitData isClaimMapQuestBonus characterData animalData "
        + "questData dateTimeString timestamp npcData isEvent eventQuestID eventQuestDoneNum isStarLevel")]
    [InlineData(typeof(UserEventFileData),
        "eventID totalEventLevel isClaimedReward isClaimedRewardVIP mapUnlockData mapIsCompleteData mapIsResetData")]
    [InlineData(typeof(UserSeasonData), "seasonID isVIP seasonToken seasonEndTime dailyList mainList isClaimedVIPList "
        + "isClaimedList perkDockLevel perkOrderLevel")]
    [InlineData(typeof(SeasonTask), "action target targetNum doneNum isClaimed")]
    [InlineData(typeof(UserSideQuest), "action target reward targetNum num isDone character")]
    [InlineData(typeof(UserMarketData), "isSold productName productCount price")]
    [InlineData(typeof(UserRoomData), "roomLevel userRoomDecorData")]
    public void Records_that_a_new_root_lacks_keep_their_keys(Type record, string keys) =>
        Assert.Equal(keys.Split(' '), JObject.FromObject(Activator.CreateInstance(record)!).Properties().Select(p => p.Name));

    [Fact]
    public void Whatever_is_loaded_is_saved_again()
    {
        var root = NewRoot();
        // Moves values off their defaults, so that a member which is not loaded comes back with
        // its default and shows: maxEnergy 46 becomes 48. The list is taken first because the tree
        // changes during the loop.
        foreach (var value in root.Descendants().OfType<JValue>().ToList())
        {
            if (value.Value is long number) value.Value = number + 2;
            else if (value.Value is bool) value.Value = true;
        }
        // Merging overrides single values, so maxSideQuestNum, which the loop made 5, is 3 again.
        // Arrays are joined, not replaced: userAvatarData becomes mimo, zivu, shylock.
        root.Merge(JObject.Parse("""
            {"mapData":{"c1_2":{"isUnlock":true,"isComplete":false}},"beautyData":{"0":1,"1":0},
             "questData":{"mainQuest":"1_7","maxSideQuestNum":3},"weeklyQuestData":{"isBonusClaimed":false},
             "miscData":{"unrevealedGacha":["gem^2"]},
             "userAvatarData":["zivu","shylock"],"tempMaps":{"name":"c1_1"},"userTimingData":{"gift":5000000000},
             "decorCollectionData":{"BuildingDict":{"well":1}},"achievementData":{"Clear_anything":{"num":4,"rank":1}},
             "dockData":{"dockOrderList":[{"target":"plank","num":2,"isLoad":true}]},
             "userNoti":{"notis":[{"mapName":"a","xy":"1,2","unitName":"b","targetName":"c","targetDisplayName":"d",
                                   "cooldown":5,"index":6}]}}
            """));

        Load(root.ToString());

        // As texts are compared, the order of keys counts as well as their values.
        Assert.Equal(SaveJson.Write(root), SaveJson.Write(GameData.GetUserFileData()));
    }

    [Fact]
    public void An_old_save_is_repaired()
    {
        // Sections and members are missing, null or hold values that loading must mend; each check
        // below covers one such repair.
        Load("""
            {"mapData":{},"questData":{"mainQuest":"1_3","sideQuestList":null},"userProfile":{"mapProgress":"c3_1"},
             "functionUnlockData":{},"dailyMapData":{"mapName":"daily_7"},"starData":{"mapStar":{"c1":[3,5,0]},"mapReward":null},
             "characterData":{"unlockList":["mimo","tenar","mimo","zivu"]},"itemData":{"Basic":{"unobtainium":1,"wood":2}},
             "bankData":{"firstTimeGemBonusDict":{"gem50":false}},"userFriendshipData":{"levelDict":{"tenar":4}}}
            """);

        Assert.True(Map.NumberOf(GameData.dailyMap.mapName) >= 10);
        // Star counts are capped at 3, so the 5 becomes 3 and the others stay.
        Assert.Equal([3, 3, 0], GameData.userStar.mapStar["c1"]);
        // The repeated mimo is kept once, zivu is dropped, and jaki and huge are added. Friendship
        // levels then exist for the same characters except mimo.
        Assert.Equal(["tenar", "mimo", "jaki", "huge"], GameData.userCharacter.unlockList);
        Assert.Equal(["tenar", "jaki", "huge"], GameData.userFriendship.levelDict.Keys);
        Assert.Equal(["wood"], GameData.userItem[ItemType.Basic].Keys);
        // The save has no Currency, and that counts as no energy, not as the 46 a new player gets.
        Assert.Equal(0, GameData.GetEnergy());
        // The gem50 offer stays used up, while the five offers the save does not mention are
        // filled in as open.
        Assert.Equal(5, GameData.userBank.firstTimeGemBonusDict.Values.Count(isOffered => isOffered));
        Assert.True(GameData.functionUnlock is { unlockPinata: true, unlockCard: false });
    }

    /// <summary>
    /// The rows are a text cut short, zero bytes, a JSON null, an object without sections, and a
    /// main quest of 99_1. The last three parse as JSON, so catching parser errors alone would not
    /// pass.
    /// </summary>
    [Theory]
    [InlineData("""{"mapData":{},"questData":{"mainQuest":"1_""")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"mapData":{},"userProfile":{},"functionUnlockData":{},"questData":{"mainQuest":"99_1"}}""")]
    public void A_damaged_save_is_never_taken_for_a_new_game(string text) => Assert.Throws<SaveFileException>(() => Load(text));

    static JObject NewRoot() => JObject.Parse(SaveJson.Write(GameData.GetUserFileData()));

    /// <summary>
    /// Writes the text as it is, so it may be broken on purpose; any exception then comes out of
    /// Init.
    /// </summary>
    void Load(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RootPath)!);
        File.WriteAllText(RootPath, text);
        GameData.Init();
    }
}
