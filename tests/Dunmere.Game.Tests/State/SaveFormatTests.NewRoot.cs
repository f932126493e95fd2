namespace Dunmere.Tests.State;

public sealed partial class SaveFormatTests
{
    /// <summary>
    /// The save root of a new player, broken into lines. Players' files and backups have this form, so a difference is
    /// mended in the record, not here: every public field or property of a section becomes a key.
    /// </summary>
    const string NewRootText = """
        {"mapData":{},"questData":{"mainQuest":"1_1","num":0,"maxSideQuestNum":3,"sideQuestList":[]},
        "userProfile":{"savedTimeStamp":0,"maxEnergy":46,"energyCounter":60,"star":0,"starToken":0,"crown":0,
        "mapProgress":"c1_1","portableItem":"","isTutorialDone":false,"AccountLevel":1,"Avatar":"mimo","UserName":"mimo"},
        "userLogData":{"continueLoginCount":0,"continueLoginCountOneTime":0,"purchasedCount":0,"rewardAdCount":0},
        "beautyData":{},"orderData":{"progress":0,"bonusTier":1,"isWatchAD":false,"userOrderList":[]},
        "starData":{"mapStar":{},"mapReward":{}},"characterData":{"unlockList":[],"mainShowCharacter":[]},
        "dockData":{"loadCD":0,"nextShipCD":0,"isClaim":false,"phase":0,"rewardName":null,"dockOrderList":[],
        "rewardBool":null,"flagNum":0},"bankData":{"energyPurchaseCount":0,"adRemain":5,"adRemainHourglass":6,
        "adRemainArcade":20,"adRemainStarLens":12,"adRemainBomb":1,"adRemainGem":1,"adRemainReopenMap":5,
        "isAbleReopenMap":true,"isSubVIP":false,"isDailyFreeGameToken":true,"vipItem":{},"dailyItem":{},"dailyPromoList":[],
        "purchaseRecord":{},"packIndex":0,"onetimePackRecord":{},"piggyEnergyPoint":0,"piggyGemPoint":0,
        "isDisablePiggyBank":false,"isDisablePiggyGem":false,"piggyEnergyTier":1,"piggyGemTier":1,"promoChainPackID":0,
        "isClaimFreeArcadeToken":false,"isClaimFreeStarLens":false,"isClaimFreeBooster":false,"isClaimFreeHourglass":false,
        "isPaidUser":false,"spendUSD":0,"firstTimeGemBonusDict":{"gem50":true,"gem130":true,"gem280":true,"gem600":true,
        "gem1400":true,"gem3200":true},"promoPackNewUser":false,"promoStarterKit":false,"promoTriggerEnergyCount":0,
        "isPromoTriggerEnergyPurchased":false,"promoTriggerGemDisplayCount":0,"promoTriggerGemCount":0,
        "isPromoTriggerGemPurchased":false,"promoTriggerBombCount":0,"isPromoTriggerBombPurchased":false},
        "campData":{"campCollection":{},"medalNum":{}},"dailyMapData":{"isDirty":false,"mapName":"daily_10","star":0,
        "isClaim":false,"isClaimBonus1":false,"isClaimBonus2":false,"isClaimBonus3":false},"starMapData":{"mapName":null,
        "isDirty":false,"isDone":false,"totalStar":10,"claimedStar":0,"weeklyStar":0,"weeklyLevel":1,"isNewWeek":false},
        "eventData":{"eventID":0,"currentEvent":null,"token":0,"isEventVIP":false,"isNewEvent":false,
        "eventPackPurchasedRecord":{},"rank":0,"isJoinLeaderboard":false,"lastEventID":0,"endTime":0},
        "decorCollectionData":{"collectionDict":{},"relicDict":{},"siteDict":{},"BuildingDict":{}},
        "dailyQuestData":{"isBonusClaimed":false,"questList":null},"weeklyQuestData":{"isBonusClaimed":false,
        "questList":null},"shopData":{"shopDailyItem":{},"shopIsClaim":{},"ownData":{}},
        "functionUnlockData":{"firstGame":true,"unlockCoin":false,"unlockGem":false,"unlockMap":false,
        "unlockSellItem":false,"unlockDailyMap":false,"unlockShop":false,"unlockUpgrade":false,"unlockDailyQuest":false,
        "unlockDailyBonus":false,"unlockGacha":false,"unlockQuestJournal":false,"unlockTravelogue":false,
        "unlockControlMode":false,"unlockForceUpdateVersion":true,"unlockFriendship":false,"unlockSeason":false,
        "unlockBooster":false,"unlockPinata":false,"unlockCard":false,"unlockTrailQuest":false,"unlockAuto":false,
        "unlockTileMatchLevelMenu":false},"itemData":{"Currency":{"coin":0,"gem":0,"xp":0,"energy":46,"beauty":0}},
        "wellData":{"itemNum":0,"counter":0,"selectedItem":null},"miscData":{"receiveDays":0,"isClaim":false,
        "isUnlockChapterbonusVIP":false,"isClaimChapterbonus":{},"isClaimChapterbonusVIP":{},"reopenMap":{},
        "isDoneTutorial":false,"isHaveUpdateReward":false,"isClaimDailyRankCrownReward":false,"isRate":false,"rateStar":0,
        "AdRewardTime":1,"isConsent":false,"pinataPoint":0,"tileMatchLife":5,"tileMatchLifeCounter":0,
        "tileMatchLevelCount":0,"currentLevelName":"","isNeedToLoadCurrentLevel":false,"tileMatchClearStar":0,
        "tileMatchContinuousClearNum":0,"tileMatchDailyChestClaimed":false,"tutorialData":null},"userAvatarData":["mimo"],
        "achievementData":{},"userNoti":{"notis":[]},"userTravelogueData":{"travelogueSourceDict":{},
        "travelogueSourceRewardDict":{}},"userCardData":{"cardDict":{},"magicCardNum":0,"magicCardPoint":0},
        "userDecorationShopData":{"decorDict":{},"themeLi":[],"themeDict":{}},"userIntensifyData":{"intenDict":{}},
        "userAnimalData":{"animalDict":{}},"userFriendshipData":{"levelDict":{},"showDict":{},"rewardDict":{},
        "giftDict":{}},"tempMaps":{"name":"","time":0},"userOnboardingData":{"openOnboarding":false,"createTime":0,
        "onboardingTaskList":null,"onboardingRewardClaimList":null,"onboardingToken":0,"isClaimOnboardingReward":false},
        "marketData":{"productCount":4,"timeSecond":0,"marketList":[]},"userTrailQuestData":{"itemRequestList":[],
        "itemRequestNumList":[],"isDelivered":[],"isChestClaimed":false},"userCalendarLevelData":{"currentMonth":3,
        "levelDataOfMonth":{"1":false,"2":false,"3":false,"4":false,"5":false,"6":false,"7":false,"8":false,"9":false,
        "10":false,"11":false,"12":false,"13":false,"14":false,"15":false,"16":false,"17":false,"18":false,"19":false,
        "20":false,"21":false,"22":false,"23":false,"24":false,"25":false,"26":false,"27":false,"28":false,"29":false,
        "30":false,"31":false},"puzzleNum":0,"isChestClaimed":false},"userUnlockSkinData":{"currentSkin":"normal",
        "unlockSkin":[],"buildingSkinData":{},"CurrentSkin":"normal"},"userTimingData":{}}
        """;
}
