using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The welcome week: each task claimed as it is done, each gift opened, and the fountain put up at home. Its crops and
// goods are made on the side whenever a maker at hand stands idle and its materials are held.
public sealed partial class Planner
{
    Errand? WorkOnWelcomeWeek()
    {
        if (GameData.currentMap != Map.Home) return null;

        foreach (var (goal, task) in WelcomeWeekWants())
        {
            var lack = new Amount(goal.target, goal.targetNum - task.num);
            var errand = MayMakeOnTheSide(goal.target) ? OnTheSide(() => Produce(lack))
                : IsWelcomeWeekEnding && goal.action == ActionType.Harvest && !StoryNeeds().Contains(goal.target)
                    ? OnTheSide(() => GrowOnAFreeField(lack))
                    : null;
            if (errand != null) return errand;
        }
        return null;
    }

    /// <summary>
    /// A ripe crop that the week still wants is taken whenever the player is at home, also while the story is busy there:
    /// it is a click, and it frees the field, where a crop planted for the week and left standing may see the week end.
    /// </summary>
    Errand? CollectForTheWeek()
    {
        if (GameData.currentMap != Map.Home) return null;

        var wanted = WelcomeWeekWants().Where(want => want.goal.action == ActionType.Harvest)
            .Select(want => want.goal.target).ToHashSet();
        var ripe = Units.OfType<BuildingCraftObject>().Where(field => field.phase == BuildingPhase.Normal
            && field.Queue is FieldQueue { completeItem: > 0, craftList: [var crop, ..] } && wanted.Contains(crop)
            && !hidden.Contains(field));
        return wanted.Count > 0 && Nearest(ripe) is { } field
            ? OnTheSide(() => Approach(field) ?? new UseUnit("collect for the welcome week from", field))
            : null;
    }

    /// <summary>The week is on, and its crops and goods are still to make, or a task or its prize still to claim.</summary>
    public static bool IsWelcomeWeekUnfinished => GameData.userOnboarding.openOnboarding
        && (WelcomeWeekWants().Any() || IsWelcomeRewardDue || ReadyWelcomeTask() != null);

    /// <summary>The first task of a day already open that is done and not yet claimed, if any.</summary>
    static (int day, int task)? ReadyWelcomeTask()
    {
        var (week, saved) = (OnboardingSystem.Instance, GameData.userOnboarding);
        foreach (var (index, day) in (saved.onboardingTaskList ?? []).Take(week.pastDay + 1).Index())
        {
            var task = Enumerable.Range(0, day.Count)
                .FirstOrDefault(i => !day[i].done && day[i].num >= week.taskList[index][i].targetNum, -1);
            if (task >= 0) return (index, task);
        }
        return null;
    }

    /// <summary>
    /// From the week's last day of tasks on, what is left of it comes before the evening's other pastimes, and its crops
    /// may take a field that the story grows its own crops in.
    /// </summary>
    static bool IsWelcomeWeekEnding => OnboardingSystem.Instance.pastDay >= OnboardingSystem.DayCount - 1;

    /// <summary>
    /// A crop of the week on a field that stands empty, or already holds that crop: the story's crops wait one planting
    /// at most, where the week would otherwise end without its harvest.
    /// </summary>
    Errand? GrowOnAFreeField(Amount lack)
    {
        var fields = Units.OfType<BuildingCraftObject>().Where(field => field.phase == BuildingPhase.Normal
            && field.Queue is FieldQueue queue && queue.craftList.TrueForAll(crop => crop == lack.Name)
            && queue.Recipes.Any(recipe => recipe.Product == lack.Name && recipe.UnlockLevel <= field.level)
            && Makes(field, lack.Name) && !hidden.Contains(field));
        return Nearest(fields) is { } field ? Approach(field) ?? Craft(field, lack) : null;
    }

    /// <summary>
    /// The week's crops and goods still to make, of every day: the days still locked count what is made already.
    /// </summary>
    static IEnumerable<(OnboardingTask goal, UserOnboardingTask saved)> WelcomeWeekWants()
    {
        var (week, saved) = (OnboardingSystem.Instance, GameData.userOnboarding);
        if (!saved.openOnboarding || saved.onboardingTaskList is not { } progress) return [];

        return progress.Index()
            .SelectMany(day => day.Item.Index().Select(task => (goal: week.taskList[day.Index][task.Index], saved: task.Item)))
            .Where(task => !task.saved.done && task.goal.action is ActionType.CraftGet or ActionType.Harvest
                && task.saved.num < task.goal.targetNum && CanMakeHere(task.goal.target));
    }

    /// <summary>
    /// Each gift of the week brings energy, so it waits until the bar runs out, but not past the week, which takes the
    /// gifts with it.
    /// </summary>
    static bool IsGiftDue => IsEnergyWanted || OnboardingSystem.Instance.remainingTime < OnboardingSystem.Day;

    /// <summary>Every task is claimed, and the decoration waits to be taken home.</summary>
    static bool IsWelcomeRewardDue => GameData.userOnboarding is { openOnboarding: true, isClaimOnboardingReward: false } saved
        && saved.onboardingToken == OnboardingSystem.Instance.taskList.Sum(day => day.Count);

    static Errand? ClaimWelcomeWeek()
    {
        var (week, saved) = (OnboardingSystem.Instance, GameData.userOnboarding);
        if (saved.onboardingTaskList == null) return null;
        if (saved.isClaimOnboardingReward) return PlaceFountain(week.rewardDecor);
        if (!saved.openOnboarding) return null;

        var opener = UILeft.Instance.objBtnOnboarding;
        if (ReadyWelcomeTask() is var (index, task))
        {
            var claim = week.selectedDay == index + 1 ? ShownIn(OnboardingSystem.Page, $"slot_{task}", "btn_claim") : null;
            return new UseControls("claim a welcome task", claim, ShownIn(OnboardingSystem.Page, $"tab_{index + 1}"), opener);
        }

        var gift = Enumerable.Range(0, week.rewardList.Count).FirstOrDefault(i =>
            saved.onboardingToken >= OnboardingSystem.ParseMilestone(week.rewardList[i]).tokens
            && saved.onboardingRewardClaimList?.ElementAtOrDefault(i) == false, -1);
        if (gift >= 0 && IsGiftDue) return new UseControls("open a welcome gift", ShownIn(OnboardingSystem.Page, $"chest_{gift}"), opener);

        return IsWelcomeRewardDue && GameData.currentMap == Map.Home
            ? new UseControls("take the fountain home", ShownIn(OnboardingSystem.Page, "reward"), opener)
            : null;
    }

    /// <summary>The fountain waits in the collection until it stands on the map: it is offered at once.</summary>
    static Errand? PlaceFountain(string decor)
    {
        if (Stored(decor, UnitType.Decor) == 0) return null;
        if (ShownIn("setup", "btn_setup") is { } offer) return new UseControls("put up the fountain", offer);
        return TakeOutOfCollection(decor, UnitType.Decor, "the fountain");
    }
}
