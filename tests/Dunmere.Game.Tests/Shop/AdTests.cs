/*
 * Checks rewarded videos by pressing buttons in a headless game, then reading time, sound,
 * inventory and the day's remaining count. Most tests make an offer appear, press its button and
 * call WatchOut to let the video run to its end. The last one gives ADManager a FlakyClient
 * instead, so that slow loading and a failed show can be forced. The payouts field counts reward
 * callbacks and starts at zero for each test, because xUnit builds a new instance of the class
 * every time.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class AdTests : YardTest
{
    int payouts;

    [Fact]
    public void AVideoHoldsTheGameStillAndPaysOnceWhenWatchedToItsEndAndNothingWhenClosedEarly()
    {
        Hold("hourglass^0");
        ADsController.OnRequestHourglassAD(() => payouts++);

        yard.Press("btn_ads");
        Assert.Equal((0f, true), (Time.Scale, Mixer.Paused));
        yard.Press("msg_video/main/btn_close");
        Assert.Equal((1f, false), (Time.Scale, Mixer.Paused));
        // The second video is left with Escape, and WatchOut then lets its full length pass, so a
        // payout that was merely delayed would show up here. The remaining count stays at 6
        // because only a finished video uses one.
        yard.Press("btn_ads");
        yard.Game.PressEscape();
        WatchOut();
        Assert.Equal((0, 0, 6), (payouts, Held("hourglass"), Bank.adRemainHourglass));
        Assert.Equal((1f, false), (Time.Scale, Mixer.Paused));

        yard.Press("btn_ads");
        // One second short of the end nothing is paid and the game still stands. The video has to
        // count time that goes on while Time.Scale is 0, or it could not finish.
        yard.Game.Run(MsgVideo.Seconds - 1);
        Assert.Equal((0, 0f), (payouts, Time.Scale));
        WatchOut();
        Assert.Equal((1, 1, 5), (payouts, Held("hourglass"), Bank.adRemainHourglass));
        Assert.Equal((1f, false), (Time.Scale, Mixer.Paused));
        Assert.Empty(UI.Instance.messagePage.Boxes);
    }

    [Fact]
    public void AVisitPaidForByAVideoSaysSoAndSailsAtOneClick()
    {
        Bank.isAbleReopenMap = false;
        PopupManager.Instance.OnReopenLevel("c1_1", () => payouts++);
        yard.Press("btn_ads");
        WatchOut();

        Assert.Null(HeadlessHost.FindShown("reopen_level/main/btn_ads"));
        Assert.Equal(Texts.Get("ui/reopen/paid"), ((Label)HeadlessHost.FindShown("reopen_level/main/caption")!).Text);
        yard.Press("reopen_level/main/btn_open");
        Assert.Equal((1, false), (payouts, Bank.isAbleReopenMap));
    }

    [Fact]
    public void ATicketSkipsTheVideoButNotTheDailyLimit()
    {
        Hold("ticket_ad^2&bomb_s^0");
        // The first round spends one of two tickets, grants the bomb without a video and brings
        // the daily count to 0. The second is refused by that limit, so the same numbers hold
        // after both rounds.
        for (var i = 0; i < 2; i++)
        {
            ADsController.OnRequestBombAD(null);
            yard.Press("btn_ads");
            Assert.Equal((1, 1, 0), (Held("bomb_s"), Held("ticket_ad"), Bank.adRemainBomb));
        }

        Assert.StartsWith("Resets in", yard.LastToast);
        Assert.Equal("0/1", HeadlessHost.Shown<BtnAds>().Single().Text);
    }

    [Fact]
    public void TheFirstArcadeTokenOfTheDayIsFree()
    {
        Hold("token_arcade^0");
        ADsController.OnRequestArcadeTokenAD(() => payouts++);
        yard.Press("btn_confirm");
        // The second request shows a video button still at 20/20, so the free token did not use up
        // a video. Its callback has not run, which leaves payouts at 1.
        ADsController.OnRequestArcadeTokenAD(() => payouts++);

        Assert.Equal((1, 1, "20/20"), (payouts, Held("token_arcade"), HeadlessHost.Shown<BtnAds>().Single().Text));
    }

    [Fact]
    public void TheTopBarOffersEnergyAwayFromHomeForTwentySecondsAnHour()
    {
        GameData.functionUnlock.unlockBooster = true;
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        Hold("energy^500");
        yard.Press("ad");
        WatchOut();
        Assert.Equal(520, Held("energy"));

        UITop.Instance.Show();
        Assert.Empty(HeadlessHost.Shown<UIAdReward>());

        // Moving the stored time back by 3600 seconds stands for an hour's wait. The offer then
        // returns, and 21 seconds of play is one more than it stays.
        GameData.userMiscData.AdRewardTime -= 3600;
        UITop.Instance.Show();
        Assert.Single(HeadlessHost.Shown<UIAdReward>());
        yard.Quickly(() => yard.Game.Run(21));
        Assert.Empty(HeadlessHost.Shown<UIAdReward>());
    }

    [Fact]
    public void FailedLoadsBackOffAndAFailedVideoPaysNothing()
    {
        var client = new FlakyClient();
        ADManager.Instance.Init(client);
        ADManager.Instance.OnVideoAD("test", () => payouts++);
        Assert.Equal("tip/ad_not_ready", yard.LastToast);

        yard.Quickly(() => yard.Game.RunUntil(() => client.IsReady, 200));
        // Each gap is the time between one load and the next, so eight loads give seven gaps. The
        // wait doubles from 2 seconds up to 64 and stays there; the sum is 190 seconds, within the
        // 200 allowed above.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], client.Loads.Zip(client.Loads.Skip(1), (from, to) => (int)Math.Round(to - from)));

        ADManager.Instance.OnVideoAD("test", () => payouts++);
        Assert.Equal((0, "tip/failed_to_play_video", 1f), (payouts, yard.LastToast, Time.Scale));
    }

    void WatchOut() => yard.Quickly(() => yard.Game.Run(MsgVideo.Seconds + 1));

    sealed class FlakyClient : IAdClient
    {
        public List<double> Loads { get; } = [];

        /// <summary>
        /// Load records its call before reading this, so the eighth call is the first to report
        /// success.
        /// </summary>
        public bool IsReady => Loads.Count > 7;

        public void Load(Action<bool> done)
        {
            Loads.Add(Time.SinceStartup);
            done(IsReady);
        }

        /// <summary>
        /// Fails without ever calling displayed, so the caller has to leave Time.Scale at 1 on this
        /// path too.
        /// </summary>
        public void Show(Action displayed, Action<AdOutcome> ended) => ended(AdOutcome.Failed);
    }
}
