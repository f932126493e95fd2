/*
 * Gathers the enumerations that the rest of the game shares. Apart from Size, which spells out its
 * numbers and so may list x6 after x25, values count up from 0 in the order written. New values
 * therefore belong at the end, and a field that was never set reads as the first name, which is
 * None in some enumerations and a real choice in others.
 */
namespace Dunmere.State;

/// <summary>
/// The shared enumerations. Tables spell these names and save files store these numbers,
/// so never rename or reorder a value, not even a misspelt one.
/// </summary>
public static class EnumType
{
    public enum TileType { Sea, Ground }

    public enum Tool { Hand, Axe, Hammer, Pickaxe, GoldAxe, Custom }

    public enum CollectableTrigger { Hand, Jackpot, Custom }

    /// <summary>A footprint; the number is its count of cells.</summary>
    public enum Size { x1 = 1, x2 = 2, x4 = 4, x9 = 9, x16 = 16, x25 = 25, x6 = 6, x8 = 8, x10 = 10 }

    public enum Facing { None, Left, Right }

    public enum MapType { None, Main, Chapter, Event, Daily, Star }

    /// <summary>
    /// Friendship is 19, so the next feature appended becomes 20 and leaves the saved numbers
    /// intact.
    /// </summary>
    public enum FeatureType
    {
        None, Map, Inventory, DailyQuest, Order, Dock, Shop, Season, Gacha, Travelogue, Layout, Star, Booster, Onboarding,
        Home, Pinata, Card, TrailQuest, TileMatch, Friendship,
    }

    /// <summary>
    /// The numbers differ from those of RewardType: Coin is 1 and Energy is 3 in both, but XP and
    /// Gem are 0 and 2 here and 2 and 0 there. Convert by name, because a cast would look right for
    /// half of them.
    /// </summary>
    public enum CurrencyType { XP, Coin, Gem, Energy, Money, Lens, Free, Move, AD, Token, Beauty }

    /// <summary>
    /// Shares its first two names and numbers with Land, but 2 is Forest here and Highland there.
    /// </summary>
    public enum Terrain { Grassland, Dryland, Forest, Strait }

    public enum UnitType
    {
        None, Source, Collectable, Block, Obstacle, Building, Decor, Creature, Fixable, Trigger, Hidden, Workshop,
        BulidingLandmark, Relic, Curio, Free,
    }

    public enum SourceType { None, Grass, Tree, Stone, Ore, Sandstone, Clay, Stump, Event }

    public enum CurioType { SmallBomb, BigBomb, AdEnergy, AdGem, SignpostHint, SignpostConstruct }

    public enum CropPhase { Idle, Plant, Grown, Harvest }

    public enum CraftState { Idle, Craft }

    /// <summary>
    /// There is no None, so an unset field reads as Craft. The lower-case kitchen matters too,
    /// since Enum.Parse respects case unless told otherwise.
    /// </summary>
    public enum BuildingType
    {
        Craft, Processor, House, Portal, Mine, Balloon, Foodtruck, Garage, Dock, Order, Arcade, RabbitPortal, Camp, Plant,
        Event, Well, kitchen, Ranch, Market, Wardrobe, Landmark,
    }

    /// <summary>
    /// Not interchangeable with BuildingType by number: Null takes 0 here, which makes Craft 1
    /// instead of 0 and Plant 3 instead of 13.
    /// </summary>
    public enum WorkShopType { Null, Craft, Processor, Plant }

    public enum BuildingPhase { Base, Normal, Broken, Ready, Pickup }

    public enum TriggerType { None, FixReward, Fix, Puzzle }

    public enum TriggerPhase { Base, Normal, Harvest }

    public enum PuzzleType { None, Irrigate }

    public enum ObstacleType { None, Vine, Ruin, Fence }

    public enum DecorType { Decor, Tile }

    public enum FixableType { None, Restore, Gate, Repair, Ruin, Altar }

    public enum FixableTriggerType { None, Change, Pickup, Harvest }

    /// <summary>
    /// None comes first, so Base is 1 here but 0 in BuildingPhase and TriggerPhase.
    /// </summary>
    public enum ObstaclePhase { None, Base, Normal }

    /// <summary>
    /// These values are the keys of GameData.allItem and GameData.userItem. Two of them change the
    /// inventory's behaviour: gains of Currency go through GameData.AddCurrency, and Event items
    /// cannot be sold and are cleared as a group.
    /// </summary>
    public enum ItemType { Basic, Crop, Product, Rare, Misc, Event, Currency, Dish, FastFood, Fodder, Collection }

    public enum QuestChain { Main, Side, Event, Map }

    public enum RewardType { Gem, Coin, XP, Energy, Item }

    /// <summary>
    /// Runs from rare to common, the opposite of GachaRarity, so comparing by number gives reversed
    /// results between the two.
    /// </summary>
    public enum CardRarity { Gold, Normal }

    public enum SkinRarity { Normal, Season }

    public enum IntensifyAttribute { Accelerate, Double, Boost, Slot, CoinValue }

    public enum ChestType { Normal, Random, QuickTap }

    /// <summary>
    /// None is last, so an unset field reads as Item and not as no reward.
    /// </summary>
    public enum BeautyRewardType { Item, AddSlot, AddMaxEnergy, UnlockDecor, None }

    public enum ExpressionType { Smile, Crazy, Cry, Confused, Shock }

    public enum PlotType { Main, Event }

    public enum BgType
    {
        Sea, Abyss, Sky, Cave, Sand, Ice, Mist, Lava, Lunar, Swamp, Galaxy, GreyMist, DarkNight, GreyWater, YellowMud,
        DeppSea,
    }

    public enum PlotTriggerType { Call, Mark, Quest }

    public enum LocalizationType { UI, DialogMain, DialogEvent, DialogBackstory, Chat }

    /// <summary>
    /// Separate from Language, where 1 and 2 are ja and ko and the two Chinese entries are 8 and 9.
    /// </summary>
    public enum LanguageType { English, SimpleChinese, TraditionalChinese }

    public enum BankType { Coin, Gem, Daily, OneTimePack, EventPack, Free, Promo, PiggyBank, Trigger, VIP, Pass }

    public enum IAPType { Consumable, Subscription }

    /// <summary>
    /// Carried by the OnAction event. Gaining an account level sends Levelup and not
    /// AccountLevelup, so listeners for that moment must match the former.
    /// </summary>
    public enum ActionType
    {
        None, Find, Clear, Get, Build, BuildDone, Fix, Upgrade, Craft, CraftDone, CraftGet, Harvest, Order, LoadCargo,
        BalloonOrder, Levelup, SpendCurrency, PurchaseDecor, Pickup, Place, PreOpenMap, OpenMap, ExitMap, UnlockMap,
        ClearMap, ClaimStar, StartPlot, EndPlot, CompleteQuest, CompleteMap, AccountLevelup, CampExchange, ClaimReward,
        PurchaseRoom, OnTutorial, Feed, PutchaseMarketItem, Break, Trigger, Gift,
    }

    public enum EditActionType { DropBuilding, DropBuildingFailed, DropBuildingPreviewFailed, PickupBuilding }

    public enum PurchaseActionType
    {
        None, PurchaseCoin, PurchaseDaily, PurchaseGem, PurchaseEnergy, PurchasePack, PurchasePass, PurchaseLens,
        ADBankEnergy, ADBankLens,
    }

    public enum EditType { Move, Pickup, Purchase, Place, Collect, Restore, Booster }

    public enum MapEventType { MiniEvent, NormalEvent }

    public enum BuildingLandmarkType { Null, Foodtruck, Balloon }

    public enum ArcadeGameType { Line }

    public enum MapConditionType { Normal, Plot, Repair, Coin }

    public enum GachaRarity { Common, Rare, Epic }

    public enum HintType
    {
        None, Target, Building, Gacha, Character, Source, Unique, Event, Genric, SourceType, Collectable, Trigger,
    }

    public enum Language { en, ja, ko, fr, pt, ptbr, de, es, zhs, zht, it, th, vi, ru, ar, pl, nl, tr, id, hi }

    public enum Land { Grassland, Dryland, Highland, Sandland, Woodland, Snowland }

    public enum ColorType { Gold, Blue, Violet, Pink }

    public enum LoginAccountType { Facebook, Google, Apple }

    /// <summary>
    /// Error is 0, so an unset result reads as a failure, while an unset FunctionResultType reads
    /// as TaskSuccess.
    /// </summary>
    public enum LoginResultType
    {
        Error, FBLogin, FBCancel, AuthTaskCancel, AuthTaskFault, FunctionTaskCancel, FunctionTaskFault, FunctionTaskError,
        LoginFirstTime, LoginNotFirstTime,
    }

    public enum FunctionResultType { TaskSuccess, TaskCancel, TaskFault, TaskError }

    public enum FreeformType { Null, Fish, Chest, Generic, Lock, Cloud }

    public enum FreeformGeneric { MimoHouse, Mailbox, Locker }

    public enum IneractFeedbackType { Inventory, Currency }

    /// <summary>
    /// Item gains default to Generic, while rewards and instant experience use Bonuce.
    /// </summary>
    public enum FlyerAnimationType { Generic, Bonuce, Drop, RareDrop }

    public enum BoosterType { Elim, Bomb }

    public enum BubbleType { Icon, IconList, Text, Think, NPCText, Follow, Animal }
}
