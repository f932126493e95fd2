/*
 * Opens the altar, the friendship pages, the camp and the fishing game, each with player data made
 * up for the picture. Befriend, OpenCamp and OpenAltar write that data before they open a page.
 * SpinAltar and GoFishing go on to play by clicking and running the game. Befriend takes the
 * opening step as a callback, so that a caller can adjust the prepared friendships before the page
 * is shown.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The altar's wheel, the friendships, the camp and the fishing game.</summary>
public static class PastimeExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_altar", OpenAltar),
        new("page_altar_won", SpinAltar, IsWindow: false),
        new("page_friendship", _ => Befriend(() => FriendshipSystem.Instance.OpenCharacterUI())),
        new("page_friendship_villager", _ => Befriend(() =>
        {
            FriendshipSystem.Instance.OpenCharacterUI();
            FriendshipSystem.Instance.ShowIntroduce("jaki", 1);
        })),
        new("page_friendship_gift", _ => Befriend(() =>
            FriendshipSystem.Instance.OpenGiftUI((CharacterObject)UnitManager.Instance.FindCreature("tenar")!)),
            Exits: "btn_cancel"),
        new("page_friendship_avatar", game => Befriend(() =>
        {
            // Undoes the true that Befriend has just set, so that the reward is still to be
            // claimed when btn_claim is clicked.
            GameData.userFriendship.rewardDict["jaki"][0] = false;
            FriendshipSystem.Instance.OpenCharacterUI();
            FriendshipSystem.Instance.ShowIntroduce("jaki", 0);
            game.Click("btn_claim");
            game.Run(1);
        }), IsWindow: false),
        new("page_camp", _ => OpenCamp([-1, -1, -1, -1, -1], medals: 0)),
        new("page_camp_full", _ => OpenCamp([1, 2, 1, 3, 1], medals: 2)),
        new("page_fish", game => GoFishing(game)),
        new("page_fish_bar", game => GoFishing(game, "btn_excellent"), IsWindow: false),
        new("page_fish_catch", game => GoFishing(game, "btn_perfect", "catch"), IsWindow: false),
    ];

    /// <summary>The game is shown by whoever supplies its fish.</summary>
    public static FishSystem StockPond()
    {
        // Uses the fishing system if there is one and otherwise adds it to the kept [System] root,
        // so repeated calls do not pile up systems. The fish list is replaced either way.
        var pond = FishSystem.Exists ? FishSystem.Instance : GameApp.KeptRoot("[System]").Add<FishSystem>();
        pond.fishList = [.. new[] { "Common", "Rare", "Epic" }.Select(rarity => new Fish { fishRarity = rarity })];
        return pond;
    }

    /// <summary>
    /// Each click comes after half a second, and one more second follows the last. For
    /// page_fish_catch that is 0.5 seconds, btn_perfect, 0.5 seconds, the catch, and 1 second.
    /// </summary>
    static void GoFishing(HeadlessGame game, params string[] clicks)
    {
        StockPond().Open();
        foreach (var click in clicks)
        {
            game.Run(0.5f);
            // "catch" is no button's name but a call made straight to the system, so a new step
            // with that name would not be clicked.
            if (click == "catch") FishSystem.Instance.OnFishButtonClick(true);
            else game.Click(click);
        }
        game.Run(1);
    }

    /// <summary>
    /// Both values are stored under the name of the first camp's set, before Open, so the page
    /// opens with them.
    /// </summary>
    static void OpenCamp(List<int> counts, int medals)
    {
        var set = GameData.allCamp[0].setName;
        (GameData.userCamp.campCollection[set], GameData.userCamp.medalNum[set]) = (counts, medals);
        Inventory.Instance.Add(CampSystem.Bag, 3);
        CampSystem.Instance.Open();
    }

    /// <summary>Jaki is a good friend already; Tenar has just arrived, and wishes for copper.</summary>
    static void Befriend(Action open)
    {
        GameData.functionUnlock.unlockFriendship = true;
        // The villagers are unlocked before their records are written, since rewardDict["jaki"][0]
        // needs an entry that is already there.
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        UnitManager.Instance.QuestUnlockCharacter("tenar");
        var friends = GameData.userFriendship;
        friends.levelDict["jaki"] = 7;
        friends.rewardDict["jaki"][0] = true;
        friends.giftDict["tenar"] = "copper_ingot";
        // One of the very item Tenar wishes for, so that the gift page has it to offer.
        Inventory.Instance.Add("copper_ingot", 1);
        // Runs last, on the finished data.
        open();
    }

    static void SpinAltar(HeadlessGame game)
    {
        // The coins are added before the altar opens, so that the page is drawn for a player who
        // has them.
        Inventory.Instance.Add(Currency.Coin, 50);
        OpenAltar(game);
        game.Click("btn_spin");
        game.Run(0.6f);
        game.Click("btn_stop");
        // The wheel does not halt at the click, so the game runs until the page says it has
        // stopped. The page is looked up again at each check.
        game.RunUntil(() => !((UIAltar)UI.Instance.FindPage("altar")!).isSpinning);
        game.Run(0.3f);
    }

    static void OpenAltar(HeadlessGame game)
    {
        game.ChangeMap("test_1");
        // The altar is found by its kind among the fixable units of test_1, and First throws if
        // that map has none.
        var altar = Controller.unitSystem.GetUnitByType<FixableObject>().First(unit => unit.fixableType == FixableType.Altar);
        // The points are set before OnSelect, which opens the page, so that the page shows 35 from
        // the start.
        altar.altarPoint = 35;
        altar.OnSelect();
        game.Run(1);
    }
}
