/*
 * Holds the effects that the triggers in Features run when their quest, plot or item comes. Init
 * skips the triggers of a feature that counts as open, so an operation that left its flag unset
 * would be queued again at the next Init. Some operations play their banner themselves, while the
 * daily map, daily quest, shop and map leave it to a separate trigger on the end of a plot.
 */
namespace Dunmere.Progression;

// What it takes to open each feature.
public sealed partial class FunctionUnlocker
{
    public void UnlockDailyMapSystem()
    {
        Flags.unlockDailyMap = true;
        PinManager.Instance.CheckBankDailyFreeItem();
    }

    /// <summary>
    /// Sets no flag here: its trigger shares quest 2_5 and the unlockDailyMap check with the daily
    /// map.
    /// </summary>
    public void UnlockPiggyBankSystem() => PiggyBankSystem.Instance.UnlockSystem();

    public void UnlockDailyQuestSystem()
    {
        Flags.unlockDailyQuest = true;
        DailyQuestSystem.Instance.UnlockSystem();
    }

    /// <summary>
    /// Init goes by unlockDailyQuest, not unlockSeason, when it decides whether this trigger waits,
    /// as both features open with quest 4_2.
    /// </summary>
    public void UnlockSeasonSystem()
    {
        Flags.unlockSeason = true;
        SeasonSystem.Instance.UnlockSystem();
    }

    public void UnlockDecorShopSystem()
    {
        Flags.unlockShop = true;
        DecorationShopSystem.Instance.UnlockTheme();
    }

    public void UnlockAuto()
    {
        Flags.unlockAuto = true;
        UIMain.Instance.Show();
    }

    public void UnlockMapSystem()
    {
        MapSystem.Instance.OpenChapter(MapNames.Chapter(1));
        Flags.unlockMap = true;
    }

    public void UnlockDailyBonusSystem()
    {
        Flags.unlockDailyBonus = true;
        DailybonusSystem.Instance.Unlocker();
    }

    public void UnlockGachaSystem()
    {
        Flags.unlockGacha = true;
        GachaSystem.Instance.UnlockSystem();
    }

    public void UnlockQuestJournal()
    {
        // A second call must not announce the journal again.
        if (Flags.unlockQuestJournal) return;

        Flags.unlockQuestJournal = true;
        QuestSystem.Instance.UnlockSideQuestSystem();
        OnUnlockAnimation("quest_journey");
    }

    public void UnlockFriendshipSystem()
    {
        Flags.unlockFriendship = true;
        FriendshipSystem.Instance.UnlockSystem();
        OnUnlockAnimation("friendship");
    }

    public void UnlockTravelogueSystem()
    {
        Flags.unlockTravelogue = true;
        TravelogueSystem.Instance.UnlockSystem();
        OnUnlockAnimation("travelogue");
    }

    public void UnlockCardSystem()
    {
        Flags.unlockCard = true;
        CardSystem.Instance.UnlockSystem();
        OnUnlockAnimation("card");
    }

    public void UnlockBoosterSystem()
    {
        Flags.unlockBooster = true;
        OnUnlockAnimation("booster");
        Tutorial.Instance.HintOpenBoosterUI();
    }

    /// <summary>
    /// Features checks openOnboarding in userOnboarding for this one, so no flag is set in Flags.
    /// </summary>
    public void UnlockOnboardingEvent()
    {
        OnUnlockAnimation("onboarding");
        OnboardingSystem.Instance.UnlockOnboarding();
    }

    public void UnlockTrailQuestSystem()
    {
        Flags.unlockTrailQuest = true;
        TrailQuestSystem.Instance.UnlockSystem();
    }

    /// <summary>
    /// Assigns from right to left: the button is shown, and the same true becomes the flag.
    /// </summary>
    public void UnlockTileMatchLevelMenu() => Flags.unlockTileMatchLevelMenu = UILeft.Instance.objBtnTileMatch.Active = true;

    public void UnlockCurrency()
    {
        UnlockCoin();
        UnlockGem();
    }

    static void UnlockCoin() => Flags.unlockCoin = UITop.Instance.coin.Active = true;

    static void UnlockGem() => Flags.unlockGem = UITop.Instance.gem.Active = true;
}
