/*
 * Plays the reward window, the level-up screen and the inventory through a headless game by
 * clicks, Escape and stretches of game time, then checks what was paid and the state the game is
 * left in. xUnit builds a new instance of the class for each case, so each has its own game at
 * home and disposes it afterwards. Payments are compared with balances read beforehand, and Shown
 * reads the reward slots from the screen anew at each use.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public sealed class RewardWindowTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    static RewardSystem Rewards => RewardSystem.Instance;

    static IEnumerable<Amount> Shown => HeadlessHost.Shown<RewardSlot>().Select(slot => slot.Amount);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChestIsOpenedThenClaimedAndAnswersOnce(bool byEscape)
    {
        var (coins, answers) = (GameData.GetCoin(), 0);
        Rewards.GetChestReward("chest_order_2", ["coin^120", "wood^3"], () => answers++);
        // Neither a click in the middle of the screen nor Escape, sent at once, may get past the
        // closed chest: three seconds later no slot is shown.
        game.Click(Screen.Centre);
        game.PressEscape();
        game.Run(3);
        Assert.Empty(Shown);

        foreach (var button in new[] { "btn_open_chest", "btn_claim" })
        {
            // The place is taken once, because the first press may remove the button; the second
            // press then lands on the same spot and must not claim or answer again.
            var point = HeadlessHost.FindShown(button)!.Centre;
            for (var press = 0; press < 2; press++)
            {
                if (byEscape) game.PressEscape();
                else game.Click(point);
            }
            game.Run(2);
        }

        Assert.Equal((1, coins + 120, GameStates.Normal), (answers, GameData.GetCoin(), game.State));
        Assert.Null(HeadlessHost.FindShown("reward"));
    }

    [Fact]
    public void ARewardThatFollowsAClaimStaysOpen()
    {
        // The second reward is opened from the answer to the first, so closing the first must not
        // take the second with it.
        Rewards.GetChestReward("chest_order_1", ["wood^3"], () => Rewards.GetRewardOverview(new Reward("gem^2")));
        foreach (var button in new[] { "btn_open_chest", "btn_claim" })
        {
            game.Run(2);
            game.Click(button);
        }
        game.Run(2);

        Assert.Equal([new Amount("gem", 2)], Shown);
        Assert.Equal(GameStates.UI, game.State);
    }

    [Fact]
    public void EntriesAfterARaisedMaximumAreNotShown()
    {
        Rewards.GetRewardOverview(new Reward("wood^1", "energy_max^1", "stone^1"));
        game.Run(1.5f);
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        game.Run(1);

        Assert.Equal([new Amount("wood", 1)], Shown);
        Assert.Equal($"{GameData.userProfile.GetMaxEnergy()}", HeadlessHost.Shown<ProgressBar>().Last().Label.Text);
    }

    [Fact]
    public void TwoLevelsInARowPayTwiceAndNeedOneClose()
    {
        var energy = GameData.GetEnergy();
        UserProfileManager.Instance.AccountLevelUp();
        // The second level comes half a second after the first, before anything is closed, so a
        // single close has to serve both while the energy is paid twice.
        game.Run(0.5f);
        UserProfileManager.Instance.AccountLevelUp();
        game.Run(2.5f);
        game.Click("btn_close");

        Assert.Equal((energy + 2 * UserProfileManager.LevelUpEnergy, GameStates.Normal), (GameData.GetEnergy(), game.State));
    }

    [Fact]
    public void ACollectionIsExchangedOverTheInventoryWhichStaysOpen()
    {
        var gems = GameData.GetGem();
        // Two of each item would be enough for a second exchange, so five gems gained and one
        // acorn left show that the double click paid once.
        foreach (var item in InventoryCollectionModule.Sets().First()) Inventory.Instance.Add(item.name, 2);
        Inventory.Instance.Open();
        game.Run(0.5f);
        game.Click("pages/tab_1");
        game.Run(0.5f);
        var claim = HeadlessHost.FindShown("btn_claim")!.Centre;
        game.Click(claim);
        game.Click(claim);
        game.Run(1.5f);
        game.Click("btn_claim");
        game.Run(0.5f);

        Assert.Equal((gems + 5, 1), (GameData.GetGem(), Inventory.Instance.GetItemNum("acorn")));
        Assert.Equal((GameStates.UI, true), (game.State, Stage.Camera.Blur));
    }

    [Fact]
    public void SellingGoesOnAfterARefusedTab()
    {
        GameData.functionUnlock.unlockSellItem = true;
        Inventory.Instance.Add("wood", 2);
        var coins = GameData.GetCoin();
        Inventory.Instance.Open();
        game.Run(0.5f);
        game.Click("clay");
        Assert.Null(HeadlessHost.FindShown("btn_sell") ?? HeadlessHost.FindShown("btn_find"));

        // After the event tab is clicked, wood must still be there to pick and sell, which takes
        // the two pieces down to one.
        foreach (var button in new[] { "category/event", "wood", "btn_sell" }) game.Click(button);

        Assert.Equal("1", HeadlessHost.FindShown("wood")!.Require<Label>("text").Text);
        Assert.Equal(coins + Inventory.SellPrice(GameData.GetItem("wood")), GameData.GetCoin());
    }
}
