/*
 * Checks the wardrobe: buying an outfit and wearing it on the map, and how the season decides
 * which outfits are listed, sold or given away. The first test plays through the window by clicks
 * and reads the worn skin from the character's puppet. The second replaces the list of skins with
 * a small made-up one and reads the rows that the system sends out with its refresh event.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public class WardrobeTests
{
    static WardrobeSystem Wardrobe => WardrobeSystem.Instance;

    static string Worn => ((PuppetNode)Mimo.viewObject.Figure).Puppet!.Skin;

    [Fact]
    public void AnOutfitIsBoughtOnceAndThenWornOnTheMap()
    {
        using var yard = new UnitYard();
        Hold("coin^700&gem^0");
        // Without map progress the raincoat is refused with a hint at chapter 1, although there
        // are coins enough.
        GameData.userProfile.mapProgress = "";
        yard.Click("wardrobe");
        yard.Press("cell 1");
        yard.Press("btn_wear");
        Assert.Contains("chapter 1", yard.LastToast);

        GameData.userProfile.mapProgress = "c1_1";
        yard.Press("btn_wear");
        yard.Press("wardrobe/tip");
        // The first press only buys, and a second one is needed to wear the outfit.
        Assert.Equal("normal", Worn);
        yard.Press("btn_wear");
        Assert.Equal("raincoat", Worn);

        yard.Press("cell 2");
        yard.Press("btn_wear");
        Assert.Equal("tip/not_enough_gem", yard.LastToast);

        yard.Restart();
        // 700 - 600 = 100 shows that wearing did not charge again.
        Assert.Equal(("raincoat", 100), (Worn, Held("coin")));
        Assert.Equal(["normal", "raincoat"], GameData.userskinData.unlockSkin);
    }

    [Theory]
    [InlineData("s5", "SEASON 5", "a b normal e d f", "d", "e")]
    [InlineData("s6", "SEASON 6", "a b normal g e d f", "d e", "g")]
    [InlineData("spring", "SEASON", "normal f", "", "")]
    public void SeasonsDecideWhatIsListedSoldAndGiven(
        string seasonID, string seasonName, string listed, string sold, string given)
    {
        using var game = HeadlessGame.AtHome();
        var (skins, owned) = (Wardrobe.skinList, GameData.userskinData.unlockSkin);
        // Only the first skin stays, so the expected lists depend on nothing but the skins added
        // below.
        skins.RemoveRange(1, skins.Count - 1);
        foreach (var (name, season) in new[] { ("f", 0), ("a", 1), ("d", 4), ("b", 2), ("e", 5), ("g", 6), ("hidden", -1) })
            skins.Add(new() { skinName = name, unlockSeason = season, skinRarity = season > 0 ? SkinRarity.Season : default });
        // The player now owns three skins, so whatever follows them at the end was given by the
        // season.
        owned.AddRange(["b", "a"]);
        SeasonSystem.Instance.userSeasonData.seasonID = seasonID;
        SeasonSystem.Instance.seasonData = new SeasonData { seasonName = seasonName };
        List<ScrollWardrobeData> rows = [];
        // The listener has to be in place before Open, whose rows it receives. Each refresh
        // replaces the earlier rows.
        EventManagerCustom.StartListening<WardrobeArgs>(EventName.OnRefreshWardrobeUI, args => rows = args.dataList);

        Wardrobe.Open();
        Wardrobe.GainSeasonSkin();

        // In season 5 the unowned d of season 4 is for sale, e is given and g of season 6 is not
        // yet listed. A season without a number lists no season skins, not even the owned a and b.
        var forSale = rows.Where(row => row is { isBuy: false, skinRarity: SkinRarity.Season })
            .Where(row => Wardrobe.CheckUnlockSeason(row.ID));
        Assert.Equal(listed, string.Join(' ', rows.Select(row => row.skinName)));
        Assert.Equal(sold, string.Join(' ', forSale.Select(row => row.skinName).Order()));
        Assert.Equal(given, string.Join(' ', owned.Skip(3)));
    }
}
