/*
 * Follows the game through restarts, sleeps, map changes, the back key and fatal errors, and
 * checks that nothing is lost, credited twice or left behind. The tests drive a headless game
 * whose clock they move themselves: Run lets game time pass, while Sleep stands for time away. A
 * restart shows as a new Game.Instance, so several tests keep the old one to compare. Tests that
 * provoke an error take it from the game's error list at the end.
 */
using System.Runtime.CompilerServices;
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class LifecycleTests
{
    [Fact]
    public void RestartsLeaveNothingBehind()
    {
        using var game = HeadlessGame.AtHome();
        (int, int, int, int) Census() =>
            (EventManager.ListenerCount, EventManagerCustom.ListenerCount, ClockEvent.SubscriberCount, Stage.Roots.Count);
        // One restart comes before the baseline, so that things made once and kept do not count as
        // leaks.
        RestartAndWatchTheOldGame(game);
        var first = Census();
        var memory = GC.GetTotalMemory(forceFullCollection: true);

        var oldGames = Enumerable.Range(0, 5).SelectMany(_ => RestartAndWatchTheOldGame(game)).ToList();

        Assert.Equal(first, Census());
        // Memory may shrink by any amount but grow by less than about a megabyte over five
        // restarts.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - memory, long.MinValue, 1_000_000);
        Assert.DoesNotContain(oldGames, old => old.IsAlive);
        var ticks = 0;
        ClockEvent.AddEvent(() => ticks++);
        game.Run(10);
        // The event ticks once a second; the first tick may come early or late within its second,
        // hence 9 or 10.
        Assert.InRange(ticks, 9, 10);
    }

    [Fact]
    public void APageThrownOutOfTheCacheHearsNoMoreInItsLastFrame()
    {
        using var game = HeadlessGame.AtHome();
        var cached = UI.Instance.FindPage("reward") ?? UI.Instance.CreatePage("reward")!;

        // What the cache does to its oldest page when a closing page makes it too full, just before a chest is paid.
        cached.Node.SetParent(null);
        cached.Node.Destroy();
        // The reward comes in the same frame as the destruction, so the dying page could still
        // hear it and take it from the page that should show it.
        RewardSystem.Instance.GetChestReward("chest_order_1");
        game.Run(1);

        Assert.True(UI.Instance.IsActive("reward"));
        foreach (var button in new[] { "btn_open_chest", "btn_claim" })
        {
            game.RunUntil(() => HeadlessHost.FindShown(button) is { } shown && HeadlessHost.CanClick(shown), what: button);
            game.Click(button);
        }
        game.Run(2);
        Assert.Equal(GameStates.Normal, game.State);
    }

    [Fact]
    public void ARestartForgetsAPuzzleAndACameraMoveUnderWay()
    {
        using var game = HeadlessGame.AtHome();
        Tools.Exhibits.All.Single(exhibit => exhibit.Name == "page_tilematch").Open(game);
        // The callback fails the test if the move outlives the restart.
        Stage.Camera.MoveTo(default, onArrive: () => Assert.Fail("the old game heard of its arrival"));
        game.Launch();
        game.WaitForStart();

        Assert.Null(TileMatchGame.Instance);
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void TimeAwayIsCreditedOnceAndOnlyALongSleepRestarts(int away, bool restarts)
    {
        using var game = HeadlessGame.AtHome();
        var before = Game.Instance;
        EmptyEnergy();
        GameData.AddCoin(5);
        var coins = GameData.GetCoin();

        game.Sleep(TimeSpan.FromSeconds(away));

        Assert.Equal(restarts, Game.Instance != before);
        // EnergyBuff is the number of seconds per point of energy, and the whole-number division
        // drops the unfinished one. Crediting the time both on waking and after the restart would
        // give twice as much.
        Assert.Equal(away / UserProfileManager.Instance.EnergyBuff(), GameData.GetEnergy());
        Assert.Equal(coins, GameData.GetCoin());
    }

    [Theory]
    [InlineData(0.1f, 280)]
    [InlineData(0.5f, 280)]
    [InlineData(0.1f, 900)]
    [InlineData(0.5f, 900)]
    public void ASleepDuringAMapChangeIsCreditedOnce(float secondsIntoTheChange, int away)
    {
        using var game = HeadlessGame.AtHome();
        EmptyEnergy();
        Game.Instance.ChangeMap(GameData.allMap["test"][0]);
        game.Run(secondsIntoTheChange);

        game.Sleep(TimeSpan.FromSeconds(away));
        game.WaitForMap();

        Assert.Equal(away / UserProfileManager.Instance.EnergyBuff(), GameData.GetEnergy());
        // After 280 seconds the map change is carried through; after 900 the game restarts, which
        // ends on the home map.
        Assert.Equal(away > 300 ? Map.Home : "test_1", GameData.currentMap);
    }

    [Fact]
    public void ALongSleepDuringTheStartIsCredited()
    {
        using var game = HeadlessGame.AtHome();
        EmptyEnergy();
        Game.Instance.Restart();
        // Stops at the moment when initialisation is done but the start is not, so the sleep falls
        // between the two.
        game.RunUntil(() => InitManager.Exists && InitManager.Instance.IsDone);

        game.Sleep(TimeSpan.FromSeconds(900));

        Assert.Equal(900 / UserProfileManager.Instance.EnergyBuff(), GameData.GetEnergy());
    }

    [Fact]
    public void SleepingPastMidnightDoesNotSkipTheDailyReset()
    {
        var lateEvening = new DateTimeOffset(2027, 3, 10, 23, 58, 0, TimeSpan.Zero);
        using var game = new HeadlessGame(clock: new(lateEvening)).Play();
        GameData.userBank.energyPurchaseCount = 3;

        // The clock goes from 23:58 to 00:02. Four minutes are 240 seconds, too short for a
        // restart, so the reset has to happen in the running game.
        game.Sleep(TimeSpan.FromMinutes(4));

        Assert.Equal(0, GameData.userBank.energyPurchaseCount);
    }

    [Fact]
    public void TwoUnusedPressesOfTheBackKeyQuit()
    {
        using var game = HeadlessGame.AtHome();
        // Two boxes lie on top of each other. The first two presses of the back key each close
        // one, which leaves the third as the first unused press.
        for (var i = 0; i < 2; i++) MessageManager.Instance.OnWarning("Sure?", () => { });
        game.Run(0.5f);

        for (var i = 0; i < 3; i++)
        {
            game.PressEscape();
            game.Run(0.5f);
        }
        game.Run(2);
        // By now 2.5 seconds have passed since the unused press, so this one counts as a first
        // again. The next follows after 1.8 seconds, soon enough to quit.
        game.PressEscape();
        Assert.False(Stage.QuitRequested);

        game.Run(1.8f);
        game.PressEscape();
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void AMapChangeRunsAloneAndNeverSavesAnEmptyMap()
    {
        using var game = HeadlessGame.AtHome();
        game.Step(2);
        var home = ReadWrite.ReadUserMapData(Map.Home, false);
        var actions = new List<(ActionType, GameStates)>();
        EventManager.StartListening(EventName.OnAction, e =>
        {
            if (e.action is ActionType.ExitMap or ActionType.PreOpenMap or ActionType.OpenMap)
                actions.Add((e.action, game.State));
        });

        Game.Instance.ChangeMap(GameData.allMap["test"][0]);
        // Asked for while the first change is under way, this one is dropped: the game ends on
        // test_1, and each action is seen once.
        Game.Instance.ChangeMap(GameData.allMap["main"][0]);
        game.RunUntil(() =>
        {
            // Saving at every check tries the moments when the old map is already gone. The stored
            // home map must keep its length even then.
            GameSaver.Instance.SaveNow();
            return game.State == GameStates.Normal;
        });

        Assert.Equal("test_1", GameData.currentMap);
        Assert.Equal(
            [
                (ActionType.ExitMap, GameStates.Transition), (ActionType.PreOpenMap, GameStates.Transition),
                (ActionType.OpenMap, GameStates.Normal),
            ],
            actions);
        Assert.Equal(home!.Length, ReadWrite.ReadUserMapData(Map.Home, false)!.Length);
    }

    [Fact]
    public void AShopWithoutAHouseIsADamagedSave()
    {
        using var game = HeadlessGame.AtHome();
        GameData.functionUnlock.unlockShop = true;

        Game.Instance.ChangeMap(GameData.allMap["main"][0]);
        game.WaitForBox("msg_fatal_error");

        Assert.Single(game.Errors.TakeErrors());
    }

    [Fact]
    public void AFaultInAMapChangeOffersARestart()
    {
        using var game = HeadlessGame.AtHome();
        // The failed assertion throws inside the map change, which is the fault the test needs.
        EventManager.StartListening(EventName.OnAction, e => Assert.NotEqual(ActionType.PreOpenMap, e.action));

        Game.Instance.ChangeMap(GameData.allMap["test"][0]);
        game.WaitForBox("msg_fatal_error_package");

        Assert.Single(game.Errors.TakeErrors());
        game.RestartThroughBox();
        Assert.Equal((GameStates.Normal, Map.Home), (game.State, GameData.currentMap));
    }

    static void EmptyEnergy()
    {
        GameData.SetEnergy(0);
        // Starts the counter at a full interval, so that no part of a point is already earned.
        GameData.userProfile.energyCounter = UserProfileManager.Instance.EnergyBuff();
    }

    /// <summary>
    /// Must not be inlined: the caller's frame could otherwise hold the old objects and keep the
    /// collector from freeing them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] RestartAndWatchTheOldGame(HeadlessGame game)
    {
        WeakReference[] old = [new(Game.Instance), new(UI.Instance), new(UnitManager.Instance.playerObject)];
        game.Restart();
        game.Run(1);
        return old;
    }
}
