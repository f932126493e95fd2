/*
 * Adds the game's long-lived managers and systems to a host node, line by line, calling a set-up
 * method right after the add where there is one. The stages build on each other: AddManagers has
 * to run before AddSystems, which ends by using a manager from the first stage, and AddGuidance
 * comes last. Moving a line changes what the set-up calls below it can rely on.
 */
namespace Dunmere.Frame;

/// <summary>The order in which the managers and systems come to life. Each Init may use only what stands above it.</summary>
static class StartupOrder
{
    public static void AddManagers(Node host)
    {
        host.Add<MessageManager>().Init();
        host.Add<DLCManager>();
        host.Add<PopupManager>();
        host.Add<TooltipsManager>();
        // Takes no Init because it has no state; it only has to exist as an owner for delays.
        host.Add<RoutineManager>();
        host.Add<PinManager>().Init();
        host.Add<UserProfileManager>().Init();
        host.Add<UnitManager>().Init();
        host.Add<SettingManager>().Init();
        host.Add<ShowcaseManager>();
        host.Add<PlayerStatsManager>().Init();
        host.Add<MobileNotificationsManager>().Init();
        host.Add<LeaderboardManager>();
        host.Add<TutorialSystem>().Init();
        host.Add<FTUE>().Init();
    }

    public static void AddSystems(Node host)
    {
        // Init works out the remaining cool-downs at once, so the saved data and TimeManager's
        // clock must be ready: a booster claimed 3600 seconds ago has 10800 - 3600 = 7200 left. It
        // also subscribes to ClockEvent, so a later ClockEvent.Init would silently stop these
        // countdowns.
        host.Add<TimingSystem>().Init();
        host.Add<Inventory>();
        host.Add<Menu>();
        host.Add<QuestSystem>().Init();
        host.Add<StarSystem>();
        // Unlocking land on a map calls PlotSystem and UnitManager through their instances, so
        // both must be added before that happens.
        host.Add<PlotSystem>().Init();
        host.Add<MapSystem>().Init();
        host.Add<RewardSystem>();
        host.Add<BeautySystem>().Init();
        host.Add<OrderSystem>().Init();
        host.Add<DailyQuestSystem>().Init();
        host.Add<BalloonSystem>().Init();
        host.Add<CampSystem>();
        host.Add<PickupSystem>();
        host.Add<DockSystem>().Init();
        host.Add<WellSystem>().Init();
        host.Add<RoomSystem>().Init();
        host.Add<BankSystem>().Init();
        host.Add<ActingSystem>();
        host.Add<LayoutSystem>().Init();
        host.Add<MailboxSystem>().Init();
        host.Add<PackSystem>();
        host.Add<FoodtruckSystem>().Init();
        host.Add<KitchenSystem>().Init();
        host.Add<FriendshipSystem>().Init();
        host.Add<GachaSystem>().Init();
        host.Add<PiggyBankSystem>().Init();
        host.Add<ChainPackSystem>().Init();
        host.Add<PromoSystem>().Init();
        host.Add<TravelogueSystem>().Init();
        host.Add<UserAccountSystem>().Init();
        host.Add<DailybonusSystem>().Init();
        host.Add<SeasonSystem>().Init();
        host.Add<ArcadeSystem>();
        host.Add<LevelSystem>().Init();
        host.Add<OnboardingSystem>().Init();
        host.Add<MarketSystem>().Init();
        host.Add<TrailQuestSystem>().Init();
        host.Add<BoosterSystem>().Init();
        host.Add<UnlockSystem>().Init();
        host.Add<CardSystem>().Init();
        host.Add<PinataSystem>();
        host.Add<TileMatchSystem>().Init();
        host.Add<DecorationShopSystem>().Init();
        host.Add<IntensifySystem>().Init();
        host.Add<MiniEventSystem>().Init();
        host.Add<WardrobeSystem>().Init();
        host.Add<IrrigateSystem>().Init();
        host.Add<CalendarSystem>().Init();
        host.Add<BreedingSystem>().Init();
        // Stays below the systems, so that the refresh runs after their Init calls.
        UserProfileManager.Instance.Refresh();
    }

    public static void AddGuidance(Node host)
    {
        host.Add<InfoSystem>();
        host.Add<FunctionUnlocker>().Init();
        host.Add<Tutorial>().InitTutorial();
    }
}
