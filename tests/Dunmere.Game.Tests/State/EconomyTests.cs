/*
 * Checks how goods, energy and experience are paid, granted and shown, in a headless game at home.
 * Tests change amounts through the inventory, the profile manager or the reward system, then read
 * them back from GameData and from topBar, which a listener fills from the events meant for the
 * main screen. Because topBar keeps the latest value for each name, a figure there also proves
 * that the event was sent.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.State;

public sealed class EconomyTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();
    readonly Dictionary<string, int> topBar = [];

    /// <summary>
    /// The field initialiser has started the game before this body runs, so the inventory that owns
    /// the listener is this game's.
    /// </summary>
    public EconomyTests() => EventManager.StartListening(EventName.UpdateMainUI, e => topBar[e.name] = e.intValue, Items);

    static Inventory Items => Inventory.Instance;
    static UserProfileManager Profile => UserProfileManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_recipe_is_paid_whole_or_not_at_all_and_the_top_bar_follows()
    {
        var item = new Item { craftMat = ["wood", "coin"], craftMatNum = [2, 50] };
        // Leaves the recipe one coin short, 49 of 50. The unknown name does not stop the other
        // goods from being paid.
        RewardSystem.Instance.GetReward(new Reward("wood^2", "coin^49", "gem^9", "unheard_of^1"));

        Assert.False(item.ConsumeMaterial());
        Assert.Equal(["coin^1"], Items.GetMissingItemNameAndNum(item.craftMat, item.craftMatNum));

        Items.Add("coin", 3);
        Assert.True(item.ConsumeMaterial());
        Items.UseItem("gem", 4);
        Items.EmptyItems(["energy"]);
        // The refused attempt took nothing, so wood goes from 2 to 0 only once and coins end at 49
        // + 3 - 50 = 2. Gems are 9 - 4 = 5.
        Assert.Equal((0, 2, 5, 0), (Items.GetItemNum("wood"), topBar["coin"], topBar["gem"], topBar["energy"]));
    }

    [Fact]
    public void Energy_is_free_at_first_then_grows_back_while_playing_and_while_away()
    {
        // Until gems are unlocked, spending succeeds without taking anything: afterwards 47 is
        // still refused and 10 accepted, from a stock of 46.
        Assert.True(Profile.SpendEnergy(100));
        GameData.functionUnlock.unlockGem = true;
        Assert.False(Profile.SpendEnergy(47));
        Assert.True(Profile.SpendEnergy(10));

        // Two seconds are left until the next point, so 2.1 seconds bring one: 46 - 10 + 1 = 37.
        GameData.userProfile.energyCounter = 2;
        game.Run(2.1f);
        Assert.Equal(37, GameData.GetEnergy());

        // A point takes 90 seconds and each row starts from the energy of the row before. From 37,
        // 200 seconds with 50 left on the counter give points at 50 and 140, so 39 with 30 left.
        // Then points at 15, 105 and 195 make 42 with 85 left. The long absence stops at 46 with a
        // full counter.
        foreach (var (away, counter, energy, counterAfter) in new[] { (200, 50, 39, 30), (200, 15, 42, 85), (9000, 15, 46, 90) })
        {
            GameData.userProfile.energyCounter = counter;
            GameData.userProfile.savedTimeStamp = TimeManager.Instance.Now - away;
            Profile.Refresh();
            Assert.Equal((energy, counterAfter), (topBar["energy"], GameData.userProfile.energyCounter));
        }
    }

    [Fact]
    public void A_level_needs_more_than_its_experience_and_drops_the_surplus()
    {
        var needed = GameData.userProfile.GetNextLevelXP();
        // Reaching the needed amount exactly does not raise the level; the bar just stands full.
        Items.Add("xp", needed);
        Assert.Equal((1, needed), (GameData.userProfile.AccountLevel, topBar["xp"]));

        // However large the surplus, it raises one level and is dropped, so the bar starts again
        // at 0.
        Items.Add("xp", 5000);
        Assert.Equal((2, 0), (topBar["level"], topBar["xp"]));
    }

    [Fact]
    public void A_grant_inside_a_grant_pays_both_and_one_bad_amount_refuses_all()
    {
        var rewards = RewardSystem.Instance;
        List<string> callbacks = [];
        EventManager.StartListening(EventName.OnAction, e =>
        {
            // Starts a second grant while the first is still being paid, which would lose or
            // repeat goods if the two shared unfinished state.
            if (e.stringValue == "wood") rewards.GetReward(new Reward("clay^4", "energy_max^3"), () => callbacks.Add("inner"));
        }, Items);

        rewards.GetReward(new Reward("wood^1", "stone^2"), () => callbacks.Add("outer"));
        // Both bad grants put a good stone first. The count of 2 stones below shows that nothing
        // is paid before every amount has been checked.
        Assert.False(rewards.GetReward(new Reward("stone^1", "gem^-5")));
        Assert.False(rewards.GetReward(new Reward("stone^1", "gem")));
        Assert.True(rewards.GetRewardOverview(new Reward()));

        Assert.Equal(2, game.Errors.TakeErrors().Count);
        Assert.Equal(["inner", "outer"], callbacks);
        Assert.Equal((2, 4, 47), (Items.GetItemNum("stone"), Items.GetItemNum("clay"), GameData.userProfile.maxEnergy));
    }

    [Fact]
    public void A_season_task_never_asks_for_goods_that_the_player_has_not_met()
    {
        var task = new SeasonTask();
        // The task is drawn at random, so one draw would prove little. Orders and dock are
        // allowed, yet a new player must get a Clear task in each of the 50.
        for (var roll = 0; roll < 50; roll++)
        {
            task.GenerateTaskDetail(isDaily: true, isContainOrder: true, isContainDock: true);
            Assert.Equal(ActionType.Clear, task.action);
        }
    }
}
