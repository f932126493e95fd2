using System.Diagnostics.CodeAnalysis;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

/// <summary>
/// Works out the next errand from the tables and the open map: from the quest to what it needs, from there to recipes and
/// sources, and from those to whatever stands in the way. It knows no quest by name.
/// </summary>
public sealed partial class Planner
{
    /// <summary>How many cells of walking are as bad as one strike.</summary>
    const float CellsPerStrike = 6;

    readonly HashSet<UnitObject> hidden = [];

    /// <summary>What is being paid for, so that its price is not sought behind it.</summary>
    readonly HashSet<UnitObject> paying = [];
    Routes? routes;
    string plannedQuest = "";

    Routes Routes => routes ??= new Routes(hidden);

    static IEnumerable<UnitObject> Units => Controller.unitSystem.unitDict.Values;

    /// <summary>The game's day, which turns at midnight of the network time; the once-a-day pastimes go by it.</summary>
    public static DateTime Today => Stage.Host.Clock.GetUtcNow().UtcDateTime.Date;

    public Errand Next()
    {
        var quest = GameData.MainQuest;
        if (quest.QuestName != plannedQuest)
        {
            trips.Clear();
            hidden.Clear();
        }
        (routes, plannedQuest) = (null, quest.QuestName);
        if (IsEvening)
            return Tidy() ?? For(Pursuit.Side, Chore() ?? SpendTheEvening() ?? Leisure() ?? new Idle("the end of the day"));
        if ((Tidy() ?? For(Pursuit.Side, Chore())) is { } chore) return chore;

        // At home the story goes first, beside the day's quests, and what the player spends a while on fills its waits;
        // elsewhere a pastime, once begun, is seen through.
        (isSettingOut, isPlanningStory) = (false, true);
        storyWants.Clear();
        var story = ContinueTrip() ?? Pursue(quest);
        isPlanningStory = false;
        var isStoryBusy = GameData.currentMap == Map.Home
            && (isSettingOut || story is not (Idle or RestForEnergy or ComeBackLater));
        return For(Pursuit.Side, SpendTheOverflow() ?? (isStoryBusy ? ForTheDaysQuests() : Leisure()))
            ?? For(Pursuit.Story, story);
    }

    /// <summary>
    /// Energy beyond the bar's maximum no longer grows back, so a player who holds more than a full bar spends what is
    /// over it, a strike at a time: on the map's own quests first, rather than leave them all until the portal, and with
    /// none left on whatever grows within reach, at home too, for its goods and experience. A source that the story has
    /// yet to ask for here is left for it. Until the game charges for strikes there is nothing to spend. What has proved
    /// wholly hidden waits for the story to clear round it.
    /// </summary>
    Errand? SpendTheOverflow()
    {
        if (!GameData.functionUnlock.unlockGem || GameData.GetEnergy() <= GameData.userProfile.GetMaxEnergy()) return null;

        return OnTheSide(() => Nearest(MapQuestTargets().Where(IsInSight)) is { } target
            ? Work(target)
            : ClearAny(SpareSources()));
    }

    /// <summary>The sources of the map at hand that no quest of the story still to come asks for by name.</summary>
    static IEnumerable<UnitObject> SpareSources()
    {
        var asked = new HashSet<string>();
        for (var quest = GameData.MainQuest; quest != null && !MainStory.IsGoesOn(quest); quest = MainStory.After(quest))
        {
            if (quest is { aciontType: ActionType.Clear } && quest.location == GameData.currentMap) asked.Add(quest.target);
        }
        return Units.OfType<SourceObject>().Where(source => !asked.Contains(source.unit.name)
            && !(source.source.degrade is { Length: > 0 } next && asked.Contains(next)));
    }

    /// <summary>Set as a journey is planned, so that the story's journeys are known as such.</summary>
    bool isSettingOut;

    /// <summary>What the last errand was for: the story, or what the player does beside it. Tidying up goes with it.</summary>
    public Pursuit Pursuit { get; private set; }

    [return: NotNullIfNotNull(nameof(errand))]
    T? For<T>(Pursuit pursuit, T? errand) where T : Errand
    {
        if (errand != null) Pursuit = pursuit;
        return errand;
    }

    /// <summary>Null when none of them can be cleared.</summary>
    public Errand? ClearAny(IEnumerable<UnitObject> units)
    {
        var sources = units.OfType<SourceObject>().Where(HasWorkLeft);
        return Nearest(sources.Where(IsInSight)) is { } nearest ? Work(nearest) : null;
    }

    /// <summary>Whether neither the unit nor the first thing in its way has proved wholly hidden.</summary>
    bool IsInSight(UnitObject unit) => !hidden.Contains(unit) && !hidden.Contains(Routes.To(unit)?.First ?? unit);

    /// <summary>Plans around a unit that is lost behind others from now on; false if that has been tried already.</summary>
    public bool TryAvoid(UnitObject unit) => hidden.Add(unit);

    public bool IsAvoided(UnitObject unit) => hidden.Contains(unit);

    Errand Pursue(Quest quest)
    {
        if (quest.aciontType == ActionType.OpenMap)
            return Travel(quest.target != GameData.currentMap ? quest.target : Elsewhere);
        if (quest.aciontType == ActionType.Place) return Place(quest);
        if (quest.location != GameData.currentMap) return Travel(quest.location);

        return quest.aciontType switch
        {
            ActionType.Get or ActionType.Harvest or ActionType.CraftGet =>
                Produce(new Amount(quest.target, quest.targetNum - quest.finishNum)),
            ActionType.Order => FillOrder(quest.target),
            ActionType.Clear or ActionType.Fix or ActionType.Build or ActionType.BuildDone =>
                Nearest(TargetsOf(quest)) is { } target ? Work(target) : TakeOutStored(quest) ?? AwaitCount(quest),
            _ => throw new DeadEndException($"The player does not know how to do a quest of the kind {quest.aciontType}"),
        } ?? throw new DeadEndException($"There is no way to {quest.aciontType} {quest.target}");
    }

    /// <summary>
    /// A quest whose work was done before it began, as random clicks may build a site ahead of the story, is counted by
    /// the game once it looks, which it does within a frame or two of the player's arrival.
    /// </summary>
    static Idle? AwaitCount(Quest quest) =>
        QuestTargets.AreUsedUp(quest) ? new Idle($"the game to count {quest.target}, done ahead of its quest") : null;

    /// <summary>A building that the story asks for and that stands in the collection is taken out onto the map.</summary>
    static Errand? TakeOutStored(Quest quest) =>
        quest.aciontType is ActionType.Build or ActionType.BuildDone && Stored(quest.target, UnitType.Building) > 0
            ? TakeOutOfCollection(quest.target, UnitType.Building, Texts.Get(GameData.allUnit[quest.target].displayName))
            : null;

    static IEnumerable<UnitObject> TargetsOf(Quest quest) =>
        Units.Where(unit => IsOrLeaves(unit, quest.target) && HasWorkLeft(unit));

    static bool IsOrLeaves(UnitObject unit, string name) =>
        unit.unit.name == name || (unit as SourceObject)?.source.degrade == name;

    static bool HasWorkLeft(UnitObject unit) => unit switch
    {
        SourceObject or CollectableObject => Routes.CostToClear(unit) != null,
        ObstacleObject { obstacleType: ObstacleType.Vine } or ObstacleObject { Price: not null } =>
            Routes.CostToClear(unit) != null,
        FixableObject fixable => !fixable.IsFinished,
        TriggerObject trigger => trigger.phase != TriggerPhase.Normal,
        BuildingObject building => building.phase != BuildingPhase.Normal,
        _ => false,
    };

    /// <summary>The unit that is least trouble to get to.</summary>
    T? Nearest<T>(IEnumerable<T> units, Func<T, float>? extraCost = null) where T : UnitObject
    {
        var mimo = UnitManager.Instance.playerObject!;
        return units.Where(unit => Routes.To(unit) != null).MinBy(unit =>
            Routes.To(unit)!.Value.Cost + (extraCost?.Invoke(unit) ?? 0)
            + (Math.Abs(unit.x - mimo.x) + Math.Abs(unit.y - mimo.y)) / CellsPerStrike);
    }

    /// <summary>Opens the way to a unit; null once it is within reach.</summary>
    Errand? Approach(UnitObject unit) => Routes.To(unit) switch
    {
        null => throw new DeadEndException($"There is no way to {unit.unit.name} at {unit.Key}"),
        { First: { } blocker } => Work(blocker),
        _ => null,
    };

    /// <summary>The next step in clearing, repairing or building a unit.</summary>
    Errand Work(UnitObject unit) => Approach(unit) ?? unit switch
    {
        SourceObject source => Strike(source),
        ObstacleObject { Price: { } price } => Pay(unit, price),
        FixableObject { fixableType: FixableType.Gate, MissingKey: { } key } => Work(Controller.unitSystem.unitDict[key]),
        FixableObject { fixableType: FixableType.Repair } site =>
            Construct(site, Amount.Zip(site.Stage.matName, site.Stage.matNum), site.isfill),
        FixableObject fixable => Pay(unit, fixable.StagePrice),
        TriggerObject { triggerType: TriggerType.Puzzle, phase: TriggerPhase.Base } puzzle => SolvePuzzle(puzzle),
        TriggerObject { phase: TriggerPhase.Base } broken =>
            Obtain(Amount.ParseList(broken.fixMatArray[broken.level - 1]))
                ?? new UseUnit("fix", unit, () => FindShown("fix/main/btn_fix")),
        BuildingObject { phase: BuildingPhase.Base, building.buildingType: BuildingType.Portal } =>
            Explore() ?? OpenPortal(unit),
        BuildingObject { phase: BuildingPhase.Base } site => Construct(site, site.Materials, site.fill),
        _ => new UseUnit("take", unit, CollectButton),
    };

    static Widget? CollectButton() => FindShown("info/btn_collect");

    static Errand Strike(SourceObject source) =>
        GameData.GetEnergy() < (SettingManager.Instance.isAuto ? source.hp : 1)
            ? RefillEnergy()
            : new UseUnit("strike", source, CollectButton);

    /// <summary>Less energy than a source of the later chapters takes in auto mode: the bar has run out.</summary>
    const int RunningOut = 10;

    /// <summary>
    /// A gift of energy opened on a full bar only sits above what grows back, so the player keeps one that the game
    /// keeps for it until the bar runs out, and opens it before paying for a bar.
    /// </summary>
    static bool IsEnergyWanted => GameData.GetEnergy() < RunningOut;

    /// <summary>A bar of energy is always worth this many gems to the player.</summary>
    const int GemsForEnergy = 30;

    /// <summary>A player rich in gems pays up to this share of them for a bar, rather than stop playing.</summary>
    const int ShareOfGemsForEnergy = 4;

    /// <summary>
    /// Out of energy, the player does as the game's tip says: watches the day's videos for energy while they last, then
    /// refills it with gems while a bar is cheap, or worth little of the gems held, or rests; the price rises with each
    /// bar of the day.
    /// </summary>
    static Errand RefillEnergy()
    {
        if (GameData.userBank.adRemain > 0)
        {
            return new UseControls("watch the day's video for energy", ShownIn("energy", "btn_ads"),
                UITop.Instance.energy);
        }
        var (price, gems) = (PopupEnergy.GetEnergyGemCost(), GameData.GetGem());
        if (price > Math.Max(GemsForEnergy, gems / ShareOfGemsForEnergy) || gems < price) return new RestForEnergy();
        return new UseControls("buy a bar of energy with gems", ShownIn("msg_purchase_item", "btn_confirm"),
            ShownIn("energy", "btn_buy"), UITop.Instance.energy);
    }

    /// <summary>A life grows back in an hour, so without one the player leaves the game until it has.</summary>
    static Errand OpenPortal(UnitObject portal) =>
        TileMatchSystem.Instance.Lives is { Count: 0, IsInfinite: false } lives
            ? new ComeBackLater("a life", TimeSpan.FromSeconds(lives.SecondsToNext + 1))
            : new UseUnit("open", portal, () => FindShown("btn_play"));

    Errand Pay(UnitObject unit, Amount price)
    {
        paying.Add(unit);
        try
        {
            return Obtain(price) ?? new UseUnit($"pay {price} to", unit, () => FindShown("info/btn_fix"));
        }
        finally
        {
            paying.Remove(unit);
        }
    }

    Errand Construct(UnitObject site, IEnumerable<Amount> materials, bool[] isPaid)
    {
        var unpaid = materials.Index().Where(material => !isPaid[material.Index]).ToList();
        return Obtain(unpaid.Select(material => material.Item)) ?? AskWhereFrom(site, unpaid[0].Index)
            ?? new UseUnit("build", site, () => ShownIn("construct", $"slot_{unpaid[0].Index}", "btn_fill"));
    }

    /// <summary>The front-most shown widget of a name whose path holds the other names, in any depth.</summary>
    static Widget? ShownIn(params string[] names) =>
        Shown<Widget>().LastOrDefault(widget => widget.Name == names[^1] && !names.Except(widget.Path.Split('/')).Any());
}
