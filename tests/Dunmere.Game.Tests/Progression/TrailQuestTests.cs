/*
 * Checks the daily requests of TrailQuestSystem: what is asked for and how much, what a delivery
 * takes and pays, and when the chest opens. The tests that run a game set the stock through
 * HoldOnly before the system draws its four requests, so the numbers they expect follow from that
 * stock. Deliveries are made by clicks in the window or by direct calls, and the outcome is read
 * back from the saved data.
 */
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class TrailQuestTests
{
    static UserTrailQuestData Saved => GameData.userTrailQuestData;

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>
    /// Empties three kinds of item before adding the stock, so that nothing the game starts with
    /// can enter the draw. Items of other kinds, and whatever they count, stay as they were.
    /// </summary>
    static void HoldOnly(params (string item, int count)[] stock)
    {
        foreach (var kind in new[] { ItemType.Basic, ItemType.Crop, ItemType.Product }) GameData.userItem.Remove(kind);
        foreach (var (item, count) in stock) Inventory.Instance.Add(item, count);
    }

    /// <summary>
    /// The cases sit on the edges of the steps: 100 owned still asks for 25, while 101 asks for 50.
    /// A stock smaller than the request, even none, is asked for 25 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(100, 25)]
    [InlineData(101, 50)]
    [InlineData(201, 100)]
    [InlineData(501, 250)]
    [InlineData(5000, 500)]
    [InlineData(5001, 2500)]
    public void TheRequestFollowsTheStock(int owned, int asked) => Assert.Equal(asked, TrailQuestSystem.RequestFor(owned));

    [Fact]
    public void TheFourLargestStocksAreAskedForAndAShortStockFallsBackToGrassWoodAndStone()
    {
        using var game = new StoryGame();
        HoldOnly(("wood", 6000), ("carrot", 150), ("plank", 40), ("stone", 0), ("stick", 700));
        TrailQuestSystem.Instance.ResetItemRequestList();
        // Sorted by stock, 6000, 700, 150 and 40 remain; the stone is left out because none is
        // held.
        Assert.Equal(["wood", "stick", "carrot", "plank"], Saved.itemRequestList);
        Assert.Equal([2500, 250, 50, 25], Saved.itemRequestNumList);

        HoldOnly(("wood", 6000), ("carrot", 150), ("gem", 40));
        TrailQuestSystem.Instance.ResetItemRequestList();
        // Wood and carrots alone cannot fill four requests and the gems do not count, so the whole
        // list falls back, with grass a second time in the fourth place. The 6000 wood no longer
        // matter: each request is for 50.
        Assert.Equal(["grass", "wood", "stone", "grass"], Saved.itemRequestList);
        Assert.All(Saved.itemRequestNumList, count => Assert.Equal(50, count));
    }

    [Fact]
    public void DeliveriesPayACoinAnItemAndAllFourOpenTheChestOnceADay()
    {
        using var game = new StoryGame(prepare: () => GameData.functionUnlock.unlockTrailQuest = true);
        var toasts = game.Toasts();
        HoldOnly(("wood", 300), ("stone", 250), ("carrot", 30), ("plank", 10));
        TrailQuestSystem.Instance.UnlockSystem();
        Assert.True(CanClick(UILeft.Instance.objBtnTrailQuest));
        game.Click(UILeft.Instance.objBtnTrailQuest);
        game.Run(0.5f);

        var coins = Held("coin");
        game.WaitToClick("slot_3/btn_delivery");
        // Ten planks are fewer than the 25 asked for, so the click takes nothing and the slot
        // stays open.
        Assert.Equal((10, false), (Held("plank"), Saved.isDelivered[3]));
        game.WaitToClick("btn_open");
        Assert.Equal("Make all four deliveries to open the chest.", toasts[^1]);

        for (var i = 0; i < 3; i++) game.WaitToClick($"slot_{i}/btn_delivery");
        game.Run(2);
        // The requests were 100 wood, 100 stone and 25 carrots, and each item delivered pays one
        // coin: 100 + 100 + 25 = 225.
        Assert.Equal((200, 150, 5, coins + 225), (Held("wood"), Held("stone"), Held("carrot"), Held("coin")));
        Assert.Null(FindShown("slot_0/btn_delivery"));

        Inventory.Instance.Add("plank", 20);
        // With 30 planks in stock the first call takes 25. The second must find the slot
        // delivered, and the 5 left prove that it took nothing.
        TrailQuestSystem.Instance.Delivery(3);
        TrailQuestSystem.Instance.Delivery(3);
        Assert.Equal(5, Held("plank"));
        game.Run(0.5f);
        var gems = Held("gem");
        game.WaitToClick("btn_open");
        Assert.Equal((true, gems + 5), (Saved.isChestClaimed, Held("gem")));
        Assert.False(UI.Instance.IsActive(TrailQuestSystem.Page));

        game.Reload();
        // Called directly after the reload, so only the saved claim can keep the chest from paying
        // twice.
        TrailQuestSystem.Instance.GetChest();
        Assert.Equal(gems + 5, Held("gem"));
    }

    [Fact]
    public void ANewDayUnderTheOpenWindowDrawsAfreshAndNothingActsOnTheEmptiedList()
    {
        using var game = new StoryGame(prepare: () => GameData.functionUnlock.unlockTrailQuest = true);
        game.Save();
        HoldOnly(("wood", 300), ("stone", 250), ("carrot", 20), ("plank", 10));
        TrailQuestSystem.Instance.ResetItemRequestList();
        TrailQuestSystem.Instance.Open();
        for (var i = 0; i < 4; i++) TrailQuestSystem.Instance.Delivery(i);
        // Makes planks the largest stock, 1010, so that the new day's list has to differ from the
        // old one, where they came last.
        Inventory.Instance.Add("plank", 1000);

        game.PassMidnight();
        Assert.Equal([false, false, false, false], Saved.isDelivered);
        Assert.Equal(["plank", "wood", "stone", "carrot"], Saved.itemRequestList);
        Assert.NotNull(FindShown("slot_0/btn_delivery"));

        // What an old save or a reset without a redraw leaves behind is drawn anew, not paid for.
        Saved.ResetDaily();
        var (gems, coins) = (Held("gem"), Held("coin"));
        TrailQuestSystem.Instance.GetChest();
        // The call before has drawn a new list, so it is emptied again for Delivery to meet the
        // same state.
        Saved.ResetDaily();
        TrailQuestSystem.Instance.Delivery(2);
        Assert.Equal((gems, coins, false), (Held("gem"), Held("coin"), Saved.isChestClaimed));
        Assert.Equal(4, Saved.itemRequestList.Count);
    }
}
