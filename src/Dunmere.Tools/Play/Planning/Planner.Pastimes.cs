using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// What a player does beside the story: picking things up, claiming rewards, and trying each new button once.
public sealed partial class Planner
{
    /// <summary>What is left over from the last errand, whatever it was for: a source half struck, and loot on the ground.</summary>
    Errand? Tidy() => FinishSource() ?? PickUpLoot();

    /// <summary>What takes a moment: rewards to claim, boxes to open, the day's gifts, new buttons to try.</summary>
    Errand? Chore() => ClaimMapQuest() ?? ClaimStars() ?? OpenBox() ?? DailyChores() ?? TryNewFeature() ?? TryTheBars();

    /// <summary>What a player spends a while on beside the story.</summary>
    Errand? Leisure() => LastCallForTheShip() ?? DailyMap() ?? StarLevel() ?? Dock() ?? Balloon() ?? Market() ?? Foodtruck()
        ?? Cook() ?? Well() ?? Befriend() ?? SpinAltar() ?? PlayArcade() ?? TakePartInEvent() ?? LookAtCrownBoard()
        ?? BuyEventPass() ?? ClaimMail() ?? DoSeasonTask() ?? DailyMaking();

    /// <summary>
    /// A map of its own for a pastime (the day's map, the star level) is never set out for from another such map or from
    /// an event's level: the story goes on first.
    /// </summary>
    static bool IsSettingOutForAPastime => GameData.currentMapData is { isDailyMap: false, isStarMap: false, isEventMap: false };

    /// <summary>
    /// Before the portal leads on, the map's stars and its own quests get their turn; what has proved wholly hidden waits
    /// for the story to clear round it.
    /// </summary>
    Errand? Explore()
    {
        var stars = Units.Where(unit => unit.unit.name == StarSystem.Star);
        var puzzles = Units.OfType<TriggerObject>().Where(unit => unit is { triggerType: TriggerType.Puzzle, phase: TriggerPhase.Base });
        return Nearest(stars.Concat(puzzles).Concat(MapQuestTargets()).Where(unit => !hidden.Contains(unit))) is { } target
            ? Work(target) : null;
    }

    /// <summary>What the map's own quests still ask to be cleared, built or repaired.</summary>
    static IEnumerable<UnitObject> MapQuestTargets()
    {
        var quests = QuestSystem.Instance;
        return quests.mapQuestList.Where(quest => quests.userMapQuestDict[quest.QuestName].num < quest.targetNum)
            .SelectMany(TargetsOf);
    }

    Errand? FinishSource() =>
        Units.OfType<SourceObject>().Where(source => source.hp < source.source.maxHP && !hidden.Contains(source))
            .Select(Strike).OfType<UseUnit>().FirstOrDefault();

    Errand? PickUpLoot() =>
        Units.OfType<CollectableObject>().Where(loot => loot.CheckAccessibilityNoTips() && HasWorkLeft(loot) && !hidden.Contains(loot))
            .Select(Work).FirstOrDefault();

    static UseControls? ClaimMapQuest()
    {
        var quests = QuestSystem.Instance;
        var progress =
            quests.mapQuestList.ConvertAll(quest => (quest.targetNum, saved: quests.userMapQuestDict[quest.QuestName]));
        var button = UI.Instance.uiMain.uiQuest.objBtnMapQuest;
        if (progress.Exists(quest => !quest.saved.isDone && quest.saved.num >= quest.targetNum))
            return new UseControls("claim a map quest", ShownIn("panel_map", "btn_claim"), button);

        return progress.Count > 0 && progress.TrueForAll(quest => quest.saved.isDone) && !quests.isClaimMapQuestBonus
            ? new UseControls("claim the map's bonus", ShownIn("panel_map", "btn_bonus"), button)
            : null;
    }

    /// <summary>A map's three stars pay from its star button; the weekly star level's ten pay from its own window.</summary>
    static UseControls? ClaimStars() =>
        !StarSystem.Instance.CheckIsStarMap()
        && StarSystem.Instance is { CurrentUserStarNum: >= StarSystem.StarsPerMap, IsBounsClaimed: false }
            ? new UseControls("claim the stars", ShownIn("star", "btn_claim"), UIBottom.Instance.btnStar)
            : null;

    static UseControls? OpenBox()
    {
        var box = GachaBox.All.Where(kind => kind != GachaBox.Cards || CardSystem.Instance.CanDraw)
            .FirstOrDefault(kind => Held(kind.Name) > 0);
        if (box == null || !GameData.functionUnlock.unlockGacha) return null;

        var button = GachaSystem.Instance.selectedGachaName == box.Name ? "btn_gachabox" : box.Name;
        return new UseControls("open a box", ShownIn("gacha", button), UIBottom.Instance.btnGacha);
    }

    /// <summary>Opens the windows whose tutorial is still to come.</summary>
    static Errand? TryNewFeature()
    {
        var (bar, unlocked, house) = (UIBottom.Instance, GameData.functionUnlock, Units.FirstOrDefault(IsFinishedHouse));
        if (IsNew("T_DecorShopUI") && house != null && unlocked.unlockShop) return Decorate(house);
        if (IsNew("T_OpenRoomUI") && house != null) return new UseUnit("enter", house);
        if (house is BuildingObject cabin && FurnishTheRoom(cabin) is { } furnish) return furnish;
        return IsNew("T_StarUI") && bar.btnStar.Active && unlocked.unlockShop ? new UseControls("look", bar.btnStar) : null;
    }

    /// <summary>
    /// The room's lesson buys its first piece of furniture; a player who left the room before that goes back in and buys
    /// one of the pieces on offer, once the coins cover the cheapest.
    /// </summary>
    static Errand? FurnishTheRoom(BuildingObject house)
    {
        var room = house.building.name;
        if (RoomSystem.Instance.allRoomData.GetValueOrDefault(room) is { roomLevel: > 0 }
            || GameData.allRoom.GetValueOrDefault(room)?.Values.SelectMany(steps => steps)
                .Where(step => step.unlockLevel == 0 && step.upgradeCost > 0).Min(step => (int?)step.upgradeCost) is not { } cheapest
            || GameData.GetCoin() < cheapest)
            return null;

        if (UI.Instance.IsActive(RoomSystem.Page))
        {
            var offer = FindShown($"{RoomSystem.Page}/bubble")?.Children.OfType<Widget>().FirstOrDefault(CanClick);
            return new UseControls("buy a piece of furniture", ShownIn(RoomSystem.Page, "confirm", "btn_purchase"), offer);
        }
        return new UseUnit("furnish", house);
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

    static bool IsFinishedHouse(UnitObject unit) =>
        unit is BuildingObject { phase: BuildingPhase.Normal, building.buildingType: BuildingType.House };
}
