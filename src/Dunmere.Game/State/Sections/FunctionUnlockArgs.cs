namespace Dunmere.State;

/// <summary>Which features the player has opened.</summary>
public class FunctionUnlockArgs
{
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

    /// <summary>Opens the features of chapters that a loaded save has already reached.</summary>
    public void InitForOldUser()
    {
        var chapter = GameData.userProfile.Chapter;
        unlockFriendship |= chapter >= 1;
        unlockAuto |= chapter >= 2;
        unlockPinata |= chapter >= 3;
        unlockTileMatchLevelMenu |= chapter >= 3;
        unlockTravelogue |= chapter >= 5;
        unlockCard |= chapter >= 6;
        unlockTrailQuest |= chapter >= 7;
        unlockQuestJournal |= chapter >= 10;
    }
}
