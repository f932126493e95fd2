/*
 * Follows a villager's wish from the gift window to the reward list, on the home map with jaki
 * unlocked. A gift spends pieces, raises the level and ends the asking; the level then opens
 * rewards, whose received marks are kept in rewardDict. Tests reach this state by clicks or by
 * writing the saved levels and wishes directly, then read it back through Saved and
 * FriendshipSystem. The constructor must unlock the feature and the villager before any test can
 * click on her.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class FriendshipTests : IDisposable
{
    readonly UnitYard yard = new(Map.Home);

    /// <summary>
    /// Holds the state from the latest friendship pin event; pins of other types are ignored. It
    /// starts false, so a true value proves that an event came.
    /// </summary>
    bool isPinOn;

    /// <summary>
    /// Listens before unlocking anything, so that pin events raised by the unlock are caught too.
    /// The three seconds run afterwards give the villager time to appear and become clickable.
    /// </summary>
    public FriendshipTests()
    {
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, pin =>
        {
            if (pin.pinType == PinType.friendship) isPinOn = pin.isPinOn;
        });
        GameData.functionUnlock.unlockFriendship = true;
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        yard.Game.Run(3);
    }

    public void Dispose() => yard.Dispose();

    static UserFriendshipData Saved => GameData.userFriendship;

    static CharacterObject Jaki => Named<CharacterObject>("jaki");

    /// <summary>
    /// Walks the whole loop: at level 0 the wish costs one ingot, so 3 become 2, energy goes from 0
    /// to 10 and the level becomes 1. That level lights the pin, and claiming the avatar puts it
    /// out again.
    /// </summary>
    [Fact]
    public void AGiftByClicksRaisesTheFriendshipWhoseAvatarIsThenClaimed()
    {
        Assert.Equal(("copper_ingot", 0, true), (Saved.GetGiftName("jaki"), Saved.GetLevel("jaki"), Saved.GetGift("jaki")));
        Assert.True(FriendshipSystem.Instance.CheckCharacterOpen("jaki"));
        Hold("copper_ingot^3&energy^0");

        yard.Click(Jaki);
        Assert.Equal(Utility.FormatTextColor(3, 1), ItemText("btnSlot"));
        yard.Press("btn_give");
        yard.Game.Run(2);

        Assert.Equal((2, 10, 1, false), (Held("copper_ingot"), Held("energy"), Saved.GetLevel("jaki"), Saved.GetGift("jaki")));
        Assert.False(FriendshipSystem.Instance.uiOpen);
        Assert.False(FriendshipSystem.Instance.CheckCharacterOpen("jaki"));
        Assert.True(isPinOn);

        // The second reward needs more than level 1 and only answers with a toast. The claim that
        // follows still pays the first reward, so the refused press did not move the selection.
        yard.Press("unfold_left");
        yard.Press("friendship");
        yard.Press("cell 0");
        yard.Press("slot_1");
        Assert.Equal("ui/friendship/level", yard.LastToast);
        yard.Press("btn_claim");
        yard.Game.Run(1);

        Assert.Contains("jaki", GameData.userAvatarData);
        Assert.Equal([true, false, false, false, false, false], Saved.rewardDict["jaki"]);
        Assert.False(isPinOn);
        // The restart proves that both the level and the received mark are saved, not merely held
        // in memory.
        yard.Restart();
        Assert.Equal((1, true), (Saved.GetLevel("jaki"), Saved.rewardDict["jaki"][0]));
    }

    /// <summary>
    /// Sets level 1 by hand and calls ReceiveReward directly, so each name tests the reward table
    /// and the avatar list without depending on the windows. AddCharacter comes first to give the
    /// villager saved entries.
    /// </summary>
    [Theory]
    [InlineData("hazel")]
    [InlineData("huge")]
    [InlineData("hugo")]
    [InlineData("hughes")]
    [InlineData("pell")]
    [InlineData("bram")]
    [InlineData("marl")]
    [InlineData("dov")]
    public void EachLaterVillagersFirstRewardIsTheirOwnAvatar(string name)
    {
        UnitManager.Instance.QuestUnlockCharacter(name);
        Saved.AddCharacter(name);
        Saved.levelDict[name] = 1;

        FriendshipSystem.Instance.ReceiveReward(name, isCan: false, index: 0);

        Assert.Contains(name, GameData.userAvatarData);
        Assert.Contains(name, UserAccountSystem.Instance.AvatarAll);
        Assert.Equal("icon_" + name, UserAccountSystem.IconOf(name));
    }

    /// <summary>
    /// With 0 of 1 ingots the press costs nothing: the level stays 0 and the villager still asks,
    /// but the window closes all the same.
    /// </summary>
    [Fact]
    public void TooFewPiecesChangeNothingAndSayWhy()
    {
        Hold("copper_ingot^0&energy^0");
        yard.Click(Jaki);
        Assert.Equal(Utility.FormatTextColor(0, 1), ItemText("btnSlot"));
        yard.Press("btn_give");

        Assert.Equal(("tip/gift_not_enough", 0, true), (yard.LastToast, Saved.GetLevel("jaki"), Saved.GetGift("jaki")));
        Assert.False(UI.Instance.IsActive("friendship"));
    }

    /// <summary>
    /// Every way out must clear uiOpen as well as the window, and must leave the wish unanswered,
    /// so that CheckCharacterOpen is true again. The three seconds let closing and waking finish
    /// first.
    /// </summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("sleep")]
    [InlineData("btn_cancel")]
    public void LeavingTheGiftLetsTheVillagerAskAgain(string leave)
    {
        yard.Click(Jaki);
        Assert.True(FriendshipSystem.Instance.uiOpen);
        if (leave == "escape") yard.Game.PressEscape();
        else if (leave == "sleep") yard.Game.Sleep(TimeSpan.FromSeconds(30));
        else yard.Press(leave);
        yard.Game.Run(3);

        Assert.Equal((false, false), (FriendshipSystem.Instance.uiOpen, UI.Instance.IsActive("friendship")));
        Assert.True(FriendshipSystem.Instance.CheckCharacterOpen("jaki"));
    }

    /// <summary>
    /// The price is level + 1, capped at 15: level 5 asks for 6 pieces, level 14 for 15. Reaching
    /// level 15 ends the asking, so InitGift then leaves GetGift false while the price stays 15
    /// rather than 16.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 15)]
    [InlineData(5, 6, 6)]
    public void AGiftTakesOneMoreThanTheLevelUpToFifteen(int level, int needed, int after)
    {
        Saved.levelDict["jaki"] = level;
        Assert.Equal(needed, Saved.GetGiftNum("jaki"));
        // A name without a saved level is treated as level 0: the stranger gets a wish and a price
        // of 1.
        Saved.InitGift(["jaki", "stranger"]);
        Assert.Equal((level < 15, true, 1), (Saved.GetGift("jaki"), Saved.GetGift("stranger"), Saved.GetGiftNum("stranger")));

        // Holds exactly the price, so the gift succeeds only if no more than that is asked.
        Hold($"copper_ingot^{needed}");
        FriendshipSystem.Instance.OpenGiftUI(Jaki);
        FriendshipSystem.Instance.GiveGift();
        Assert.Equal(after, Saved.GetLevel("jaki"));
        Assert.False(FriendshipSystem.Instance.CheckCharacterOpen("jaki"));

        Saved.InitGift(["jaki"]);
        Assert.Equal((Math.Min(after + 1, 15), after < 15), (Saved.GetGiftNum("jaki"), Saved.GetGift("jaki")));
    }

    /// <summary>
    /// Level 40 is high enough for the third reward, index 2, which adds 1 to the energy cap. The
    /// next slot is refused with the lock toast even at this level, unlike the level toast a
    /// villager of too low a level gets.
    /// </summary>
    [Fact]
    public void TheThirdRewardRaisesTheEnergyCapAndTheLaterOnesStayLocked()
    {
        Saved.levelDict["jaki"] = 40;
        var cap = GameData.userProfile.maxEnergy;
        FriendshipSystem.Instance.OpenCharacterUI();
        FriendshipSystem.Instance.ShowIntroduce("jaki", 2);
        yard.Press("btn_claim");
        yard.Game.Run(1);

        Assert.Equal((cap + 1, true), (GameData.userProfile.maxEnergy, HeadlessHost.Shown<UIReward>().Any()));
        // Clears the reward window away before the list is opened again, since it would otherwise
        // lie over the buttons.
        yard.Settle();
        FriendshipSystem.Instance.OpenCharacterUI();
        FriendshipSystem.Instance.ShowIntroduce("jaki", 2);
        yard.Press("slot_3");
        Assert.Equal("ui/friendship/lock", yard.LastToast);
        // The claim still concerns the third reward after the locked slot was pressed, and a
        // second claim must leave the cap at cap + 1.
        yard.Press("btn_claim");
        Assert.Equal(("ui/friendship/received", cap + 1), (yard.LastToast, GameData.userProfile.maxEnergy));
    }

    [Fact]
    public void AVillagerNotYetMetIsVeiledWithinTheirOwnCard()
    {
        FriendshipSystem.Instance.OpenCharacterUI();
        yard.Game.Run(0.5f);

        // Pairs each shown card with its veil and keeps those whose veil is really visible,
        // parents included. The NotEmpty check guards the All checks below, which would pass on an
        // empty list.
        var veiled = HeadlessHost.Shown<SlotFriendshipViewCol>()
            .Select(card => (card, veil: card.Require<Widget>("portrait/veil")))
            .Where(pair => pair.veil.ActiveInHierarchy).ToList();
        Assert.NotEmpty(veiled);
        Assert.All(veiled, pair =>
            Assert.True(pair.card.Bounds.Contains(pair.veil.Bounds), $"{pair.veil.Bounds} leaves {pair.card.Bounds}"));

        // No portrait shows at the padlock's edges, the window says how villagers join, and a click says who is missing.
        Assert.DoesNotContain(veiled, pair => pair.card.Require<Widget>("portrait").Children.OfType<Picture>().Any(p => p.Active));
        Assert.Equal(Texts.Get("ui/friendship/join"), ((Label)HeadlessHost.FindShown("list/join")!).Text);
        yard.Game.Click(veiled[0].card);
        Assert.Equal("ui/friendship/characterlock", yard.LastToast);
    }

    /// <summary>
    /// An hour away keeps the wish set by hand, while a day away draws new ones for all villagers
    /// from products of chapter 1 or earlier.
    /// </summary>
    [Fact]
    public void WishesStayThroughTheDayAndAreDrawnAnewOnTheNext()
    {
        Saved.giftDict["jaki"] = "plank";
        yard.Restart(away: TimeSpan.FromHours(1));
        Assert.Equal("plank", Saved.GetGiftName("jaki"));

        yard.Restart(away: TimeSpan.FromDays(1));
        var products = GameData.allItem[ItemType.Product].Values.Where(item => item.unlockChapterID <= 1).Select(item => item.name);
        Assert.All(GameData.allCharacter.Keys, name => Assert.Contains(Saved.GetGiftName(name), products));

        (GameData.userProfile.mapProgress, Saved.giftDict) = ("c0_1", []);
        // Moves every product 100 chapters ahead so that none can be drawn, which forces the
        // copper_ingot fallback. The shift is undone before the assertion, so a failure there
        // cannot leave the table changed.
        foreach (var item in GameData.allItem[ItemType.Product].Values) item.unlockChapterID += 100;
        Saved.RandomGift();
        Saved.Init();
        foreach (var item in GameData.allItem[ItemType.Product].Values) item.unlockChapterID -= 100;
        Assert.All(GameData.allCharacter.Keys, name => Assert.Equal("copper_ingot", Saved.GetGiftName(name)));
    }

    /// <summary>
    /// The slot must be on screen: FindShown gives null otherwise, and reading its label throws.
    /// </summary>
    static string ItemText(string slot) => ((ItemSlot)HeadlessHost.FindShown(slot)!).Label.Text;
}
