/*
 * Checks which notices a player gets while the game is minimised, and how long the energy takes to
 * fill. Craft and Energy write the pending craft and the energy state straight into GameData;
 * minimising then schedules the notices, and running the game lets them fall due. Coming back
 * empties the schedule.
 */
using Dunmere.Headless;
using Dunmere.Online;

namespace Dunmere.Tests.Online;

public sealed class NotificationTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    public void Dispose() => game.Dispose();

    static MobileNotificationsManager Notices => MobileNotificationsManager.Instance;

    static void Craft(int seconds) =>
        GameData.userNoti = [new Noti(Map.Home, "sawmill", "3,4", "plank", "item/plank", seconds, 0)];

    static void Energy(int held, int secondsToNextPoint)
    {
        GameData.SetEnergy(held);
        GameData.userProfile.energyCounter = secondsToNextPoint;
    }

    [Fact]
    public void WhileMinimisedACraftAndFullEnergyEachShowOneNotice()
    {
        var most = GameData.userProfile.GetMaxEnergy();
        Craft(seconds: 20);
        // With two points missing, the energy is full after 30 s plus one refill. At 27 s only the
        // 20 s craft has been announced; the next run ends at refill + 37 s, just past the full
        // mark.
        Energy(most - 2, secondsToNextPoint: 30);

        game.IsMinimised = true;
        game.Run(2);
        var refill = UserProfileManager.Instance.EnergyBuff();
        game.Run(25);
        Assert.Equal([Texts.Format("ui/notice/craft_ready", Texts.Get("item/plank"))], game.Notices);

        game.Run(refill + 10);
        Assert.Equal(2, game.Notices.Count);
        Assert.Equal(Texts.Get("ui/notice/energy_full"), game.Notices[1]);
        // Two more refills go by to show that a full energy is announced once and not repeated.
        game.Run(refill * 2);
        Assert.Equal(2, game.Notices.Count);
    }

    [Fact]
    public void ComingBackOrSwitchingThemOffDropsTheNotices()
    {
        Craft(seconds: 20);
        game.IsMinimised = true;
        game.Run(2);
        Assert.NotEmpty(Notices.Scheduled);
        game.IsMinimised = false;
        game.Run(30);
        Assert.Empty(Notices.Scheduled);

        // One call turns the setting off, as the next line confirms, so it must be on beforehand.
        SettingManager.Instance.OnNotification();
        Assert.False(SettingManager.Instance.notification);
        game.IsMinimised = true;
        game.Run(30);
        Assert.Empty(game.Notices);
    }

    /// <summary>
    /// The first missing point takes what is left of its countdown and each further one a whole
    /// refill: 3 missing gives 30 + 2 × 90 = 210 s, or 150 s for a subscriber. With nothing missing
    /// there is no time to give, hence null.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, false, 30)]
    [InlineData(3, false, 30 + 2 * 90)]
    [InlineData(3, true, 30 + 2 * 60)]
    public void TheEnergyIsFullByThePlayersOwnMaximumAndRefill(int missing, bool isSubscriber, int? seconds)
    {
        GameData.userBank.isSubVIP = isSubscriber;
        Energy(GameData.userProfile.GetMaxEnergy() - missing, secondsToNextPoint: 30);

        Assert.Equal(seconds, MobileNotificationsManager.SecondsUntilFull());
    }
}
