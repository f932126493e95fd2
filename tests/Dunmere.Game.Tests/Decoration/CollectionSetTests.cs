/*
 * Tests the collection tab of the inventory, where one of each item in a set is exchanged for a
 * reward. Items are put straight into the inventory, the tab is worked by taps, and the counts are
 * read back after a reload.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Decoration.CollectorGame;

namespace Dunmere.Tests.Decoration;

public class CollectionSetTests
{
    [Fact]
    public void AnExchangeTakesOneOfEachAndSurvivesAQuitWithItsRewardOnShow()
    {
        using var game = new CollectorGame();
        var set = InventoryCollectionModule.Sets().First().Select(item => item.name).ToList();
        // The uneven counts show that one of each is taken: 3, 1, 1, 1, 2 become 2, 0, 0, 0, 1.
        foreach (var (item, count) in set.Zip([3, 1, 1, 1, 2])) Inventory.Instance.Add(item, count);
        var gems = Held("gem");

        game.Tap("inventory", "pages/tab_1");
        game.Tap("btn_claim");
        game.Reload();
        game.Tap("inventory", "pages/tab_1");

        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        Assert.Equal([2, 0, 0, 0, 1, gems + 5], set.Append("gem").Select(Held));
    }

    [Fact]
    public void OnlyDebugModeGivesASetAway()
    {
        using var game = new CollectorGame();
        game.Tap("inventory", "pages/tab_1");
        Assert.Null(HeadlessHost.FindShown("btn_receive"));

        Game.Instance.OnDebugMode();
        // The tab is left and entered again once debug mode is on, before the give-away button is
        // expected.
        game.Tap("pages/tab_0", "pages/tab_1", "cell 0/btn_receive");
        Assert.Equal(InventoryCollectionModule.Sets().First(), InventoryCollectionModule.GetCollectionItemList());
        Assert.NotNull(HeadlessHost.FindShown("cell 0/btn_claim"));
    }
}
