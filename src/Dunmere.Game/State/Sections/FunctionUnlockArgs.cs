namespace Dunmere.State;

/// <summary>Which features the player has opened.</summary>
public class FunctionUnlockArgs
{
    /// <summary>The plots whose ends open a feature.</summary>
    public const string AutoPlot = "s014_auto_mode", DailyBonusPlot = "044_mill", TraveloguePlot = "s012_travelogue",
        CardPlot = "s013_card", JournalPlot = "045_black_soil_field";

    public bool firstGame = true;
    public bool unlockCoin;
    public bool unlockGem;
    public bool unlockMap;
    public bool unlockSellItem;
    public bool unlockDailyMap;
    public bool unlockShop;
    public bool unlockUpgrade;
    public bool unlockDailyQuest;
    public bool unlockDailyBonus;
    public bool unlockGacha;
    public bool unlockQuestJournal;
    public bool unlockTravelogue;
    public bool unlockControlMode;
    public bool unlockForceUpdateVersion = true;
    public bool unlockFriendship;
    public bool unlockSeason;
    public bool unlockBooster;
    public bool unlockPinata;
    public bool unlockCard;
    public bool unlockTrailQuest;
    public bool unlockAuto;
    public bool unlockTileMatchLevelMenu;

    /// <summary>
    /// Opens the features that a loaded save has gone past. A plot is not saved, so one that the player quit never ends.
    /// </summary>
    public void InitForOldUser()
    {
        var chapter = GameData.userProfile.Chapter;
        unlockFriendship |= chapter >= 1;
        unlockAuto |= chapter >= 2 || MainStory.IsPastPlot(AutoPlot);
        unlockPinata |= chapter >= 3;
        unlockTileMatchLevelMenu |= chapter >= 3;
        unlockTravelogue |= chapter >= 5 || MainStory.IsPastPlot(TraveloguePlot);
        unlockDailyBonus |= chapter >= 5 || MainStory.IsPastPlot(DailyBonusPlot);
        unlockCard |= chapter >= 6 || MainStory.IsPastPlot(CardPlot);
        unlockTrailQuest |= chapter >= 7;
        unlockQuestJournal |= chapter >= 10 || MainStory.IsPastPlot(JournalPlot);
    }
}
