using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// What a player does beside the story: picking things up, claiming rewards, and trying each new button once.
public sealed partial class Planner
{
    Errand? Pastime() => FinishSource() ?? PickUpLoot() ?? ClaimMapQuest() ?? ClaimStars() ?? TryNewFeature();

    /// <summary>Before the portal leads on, the map's stars and its own quests get their turn.</summary>
    Errand? Explore()
    {
        var quests = QuestSystem.Instance;
        var open = quests.mapQuestList.Where(quest => quests.userMapQuestDict[quest.QuestName].num < quest.targetNum);
        var stars = Units.Where(unit => unit.unit.name == StarSystem.Star);
        return Nearest(stars.Concat(open.SelectMany(TargetsOf))) is { } target ? Work(target) : null;
    }

    Errand? FinishSource() =>
        Units.OfType<SourceObject>().FirstOrDefault(source => source.hp < source.source.maxHP && !hidden.Contains(source)) is { } begun && Strike(begun) is UseUnit strike
            ? strike
            : null;

    Errand? PickUpLoot() =>
        Units.OfType<CollectableObject>().FirstOrDefault(loot => loot.CheckAccessibilityNoTips() && HasWorkLeft(loot)) is { } found
            ? Work(found)
            : null;

    static UseControls? ClaimMapQuest()
    {
        var quests = QuestSystem.Instance;
        var progress = quests.mapQuestList.ConvertAll(quest => (quest.targetNum, saved: quests.userMapQuestDict[quest.QuestName]));
        var button = UI.Instance.uiMain.uiQuest.objBtnMapQuest;
        if (progress.Exists(quest => !quest.saved.isDone && quest.saved.num >= quest.targetNum))
            return new UseControls("claim a map quest", ShownIn("panel_map", "btn_claim"), button);

        return progress.Count > 0 && progress.TrueForAll(quest => quest.saved.isDone) && !quests.isClaimMapQuestBonus
            ? new UseControls("claim the map's bonus", ShownIn("panel_map", "btn_bonus"), button)
            : null;
    }

    static UseControls? ClaimStars() => StarSystem.Instance is { CurrentUserStarNum: >= StarSystem.StarsPerMap, IsBounsClaimed: false }
        ? new UseControls("claim the stars", ShownIn("star", "btn_claim"), UIBottom.Instance.btnStar)
        : null;

    /// <summary>Opens the windows whose tutorial is still to come.</summary>
    static Errand? TryNewFeature()
    {
        var (bar, unlocked, house) = (UIBottom.Instance, GameData.functionUnlock, Units.FirstOrDefault(IsFinishedHouse));
        if (IsNew("T_DecorShopUI") && house != null && unlocked.unlockShop) return Decorate(house);
        if (IsNew("T_OpenRoomUI") && house != null) return new UseUnit("enter", house);
        if (IsNew("T_StarUI") && bar.btnStar.Active && unlocked.unlockShop) return new UseControls("look at the stars", bar.btnStar);
        return IsNew("T_GachaUI") && unlocked.unlockGacha ? new UseControls("open a box", bar.btnGacha) : null;
    }

    /// <summary>A purchase seeks room near the middle of the screen, and by the house there always is some.</summary>
    static Errand Decorate(UnitObject house)
    {
        const float GardenRadius = 2;
        return Vector2.Distance(Stage.Camera.Position, house.viewObject.Position) < GardenRadius
            ? new UseControls("shop", UIBottom.Instance.btnShop)
            : new UseUnit("go to", house);
    }

    static bool IsNew(string tutorial) => TutorialSystem.Instance.tutorialData.TryGetValue(tutorial, out var isDone) && !isDone;

    static bool IsFinishedHouse(UnitObject unit) => unit is BuildingObject { phase: BuildingPhase.Normal, building.buildingType: BuildingType.House };
}
