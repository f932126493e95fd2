using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>One run through the story: plays quest after quest, watches for faults, and says how it went.</summary>
public sealed class Playthrough(HeadlessGame game, PlayOptions options, TextWriter? everyMove = null)
{
    /// <summary>Far more than any quest takes; a player who needs them is going round in circles.</summary>
    const int MostTurnsPerQuest = 2500;

    /// <summary>How long a player plays at one sitting, once the game has a reason to come back each day.</summary>
    static readonly TimeSpan Sitting = TimeSpan.FromMinutes(60);

    /// <summary>The end of a chapter is a good place to stop, once a sitting has lasted this long.</summary>
    static readonly TimeSpan ShortestSitting = TimeSpan.FromMinutes(30);

    /// <summary>A chapter begun at the start of a sitting is finished in it, unless it goes on beyond this.</summary>
    static readonly TimeSpan LongestSitting = TimeSpan.FromMinutes(90);

    readonly Journal journal = new(game.Clock, everyMove);

    readonly FeatureLog features = new(game.Clock);

    /// <summary>The longest that an evening spends on the day's quests; beyond it they wait for another day.</summary>
    static readonly TimeSpan LongestEvening = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The longest evening of all, on the day that the welcome week ends before the next morning with its work under way:
    /// a player comes back before a prize that took ten days runs out, as the week's last crops ripen.
    /// </summary>
    static readonly TimeSpan LastEvening = TimeSpan.FromMinutes(60);

    /// <summary>Where the game time of each chapter went, as far as this run saw it.</summary>
    readonly SortedDictionary<int, TimeSpent> chapterTimes = [];

    /// <summary>How energy went in each chapter: where it stood at every quest end, and how low it fell.</summary>
    readonly EnergyLedger energy = new();

    int chapter;
    TimeSpent chapterStart = TimeSpent.None;

    /// <summary>Whether a quest of the present chapter has been finished.</summary>
    bool isChapterBegun;

    TimeSpan sittingStart;

    /// <summary>The chapter that was current when the sitting began.</summary>
    int sittingChapter;

    /// <summary>Assets and texts asked for in vain. They fail the run only at its end, so that all are named.</summary>
    readonly SortedSet<string> missing = [];

    /// <summary>The quests still to be done, the present one first; the road ends where the story waits to go on.</summary>
    static IEnumerable<Quest> RestOfStory
    {
        get
        {
            for (var quest = GameData.MainQuest; quest is { IsMeetTarget: false } && !MainStory.IsGoesOn(quest);
                 quest = MainStory.After(quest))
                yield return quest;
        }
    }

    public bool Run()
    {
        try
        {
            game.Play();
            if (options.Until is { } until && RefusalToPlayUntil(until) is { } reason)
            {
                Console.WriteLine($"cannot play until {options.Until}: {reason}");
                return false;
            }
            PlayStory();
            return true;
        }
        catch (Exception failure)
        {
            Report(failure);
            return false;
        }
    }

    /// <summary>Why the quest to stop at can never be reached from the game loaded, if it cannot.</summary>
    public static string? RefusalToPlayUntil(string until)
    {
        var road = RestOfStory.Select(quest => quest.QuestName).ToList();
        return GameData.FindMainQuest(until) switch
        {
            null => "there is no such quest",
            var quest when MainStory.IsGoesOn(quest) =>
                $"it only says that the story goes on, and the road ends with {road.LastOrDefault() ?? "the quest before it"}",
            _ when !road.Contains(until) => $"it is done already, and the story is at {GameData.MainQuest.QuestName}",
            _ => null,
        };
    }

    void PlayStory()
    {
        var road = RestOfStory.Select(quest => quest.QuestName).ToList();
        var last = options.Until ?? road.LastOrDefault() ?? GameData.MainQuest.QuestName;
        features.LastChapterOwed = LastChapterFinished(road, last);

        chapter = sittingChapter = ChapterOf(GameData.MainQuest.QuestName);
        var player = new Player(game, journal);
        var monkey = new Monkey(game, options.RandomInputs, journal);
        PlayUntil(player.Settle, isSitting: false);
        while (RestOfStory.Select(quest => quest.QuestName).ToList().IndexOf(last) is >= 0 and var questsAfter)
        {
            var chapterBefore = chapter;
            PlayQuest(player, monkey, questsAfter + 1);
            if (options.Reloads) Reload(player);
            EndChapterIfLeft();
            if (IsDailyRoundOpen && IsTimeToStop(chapterBefore)) CallItADay(player);
        }
        monkey.Finish();
        PlayUntil(player.Settle, isSitting: false);
        if (isChapterBegun) EndChapter();
        if (missing.Count > 0) throw new DeadEndException($"Missing: {string.Join(", ", missing)}");

        var unseen = TutorialSystem.Instance.tutorialData.Where(entry => !entry.Value && entry.Key.StartsWith("T_"));
        Console.WriteLine($"tutorials still to come: {string.Join(' ', unseen.Select(entry => entry.Key))}");
        if (monkey.Inputs > 0) Console.WriteLine($"random inputs {monkey.Inputs}");
        Console.WriteLine($"longest wait {journal.LongestWait.length.TotalSeconds:0} s, for {journal.LongestWait.reason}");
        Console.WriteLine($"reached {last} in {journal.Elapsed.TotalMinutes:0} minutes, on {journal.Days} days, in {GameData.userInfo.Language}");
        PrintChapterTimes();
        foreach (var line in energy.Table()) Console.WriteLine(line);
        Console.WriteLine("features:");
        foreach (var line in features.Summary()) Console.WriteLine($"  {line}");
        if (features.Owed.Select(feature => feature.Name).ToList() is { Count: > 0 } owed)
            throw new DeadEndException($"Opened on the road but never met: {string.Join(", ", owed)}");
    }

    /// <summary>A table of where each chapter's game minutes went, and a line for the whole run.</summary>
    void PrintChapterTimes()
    {
        static string Row(string name, TimeSpent time) => $"  {name,-10} {time.Played.TotalMinutes,6:0} {time.Story.TotalMinutes,6:0}"
            + $" {time.Side.TotalMinutes,6:0} {time.Waiting.TotalMinutes,7:0} {time.Nights,6}";

        Console.WriteLine($"{"game minutes",-12} {"played",6} {"story",6} {"side",6} {"waiting",7} {"nights",6}");
        foreach (var (number, time) in chapterTimes) Console.WriteLine(Row($"chapter {number}", time));
        Console.WriteLine(Row("all", chapterTimes.Values.Aggregate(TimeSpent.None, (total, part) => total + part)));
    }

    /// <summary>The last chapter that the run finishes, if it stops at a quest of the road; all of them at the road's end.</summary>
    static int LastChapterFinished(List<string> road, string last)
    {
        var next = road.IndexOf(last) + 1;
        if (next == 0 || next == road.Count) return int.MaxValue;
        return ChapterOf(road[next]) != ChapterOf(last) ? ChapterOf(last) : ChapterOf(last) - 1;
    }

    /// <summary>The chapter of a quest of the main story, by its name.</summary>
    static int ChapterOf(string quest) => int.TryParse(quest.Split('_')[0], out var number) ? number : 0;

    /// <summary>Says where the chapter's time went and what it met, once the story has left it.</summary>
    void EndChapter()
    {
        var now = journal.Spent;
        var time = chapterTimes[chapter] = now - chapterStart;
        var met = features.MetIn(chapter);
        Console.WriteLine($"chapter {chapter}: {time}; met {(met.Length > 0 ? met : "no feature")}");
        (chapter, chapterStart, isChapterBegun) = (ChapterOf(GameData.MainQuest.QuestName), now, false);
    }

    /// <summary>
    /// Ends the chapter once the story has left it: as its last quest is done, or as the game loads after a reload or a
    /// night, which may finish it; so the evening after a chapter goes to the next one, as without reloads.
    /// </summary>
    void EndChapterIfLeft()
    {
        if (isChapterBegun && ChapterOf(GameData.MainQuest.QuestName) != chapter) EndChapter();
    }

    void PlayQuest(Player player, Monkey monkey, int questsLeft)
    {
        EndChapterIfLeft();
        var quest = GameData.MainQuest.QuestName;
        if (options.Shots != null) HeadlessHost.Screenshot(Path.Combine(options.Shots, $"{quest}.png"));

        monkey.LieInWait(questsLeft);
        var lowestEnergy = GameData.GetEnergy();
        PlayUntil(() =>
        {
            if (!monkey.TryInterfere()) player.TakeTurn();
            lowestEnergy = Math.Min(lowestEnergy, GameData.GetEnergy());
            return GameData.MainQuest.IsMeetTarget || GameData.MainQuest.QuestName != quest;
        });
        PlayUntil(player.Settle);
        energy.NoteQuestEnd(chapter, GameData.GetEnergy(), GameData.userProfile.GetMaxEnergy());

        Console.WriteLine($"{quest,-5} {journal.Elapsed.TotalMinutes,5:0.0} min  level {GameData.userProfile.AccountLevel,2}"
            + $"  energy {GameData.GetEnergy(),3}/{GameData.userProfile.GetMaxEnergy()} (lowest {lowestEnergy,3})  coins {GameData.GetCoin(),4}  gems {GameData.GetGem(),3}");
        isChapterBegun = true;
        EndChapterIfLeft();
    }

    /// <summary>
    /// Until the welcome week begins nothing in the game turns on the day, and a new player plays on; from then on the
    /// player comes back each day for the day's rewards.
    /// </summary>
    static bool IsDailyRoundOpen => GameData.userOnboarding.openOnboarding || GameData.functionUnlock.unlockDailyMap;

    /// <summary>
    /// At the end of a chapter after half an hour, the player stops for the day; else after an hour's play, unless the
    /// chapter that the sitting began with is still to finish, which may take half an hour more.
    /// </summary>
    bool IsTimeToStop(int chapterBefore)
    {
        var (sitting, now) = (journal.Elapsed - sittingStart, ChapterOf(GameData.MainQuest.QuestName));
        if (now != chapterBefore) return sitting >= ShortestSitting;
        return sitting >= (now == sittingChapter ? LongestSitting : Sitting);
    }

    /// <summary>Stops at the end of a sitting, and comes back the next morning.</summary>
    void CallItADay(Player player)
    {
        SpendTheEvening(player);
        journal.NoteNight(night => game.Reload(night));
        PlayUntil(player.Settle, isSitting: false);
        (sittingStart, sittingChapter) = (journal.Elapsed, ChapterOf(GameData.MainQuest.QuestName));
    }

    /// <summary>The day's rewards after a sitting, and on the welcome week's last evening what is left of it.</summary>
    public void SpendTheEvening(Player player)
    {
        var dusk = journal.Elapsed;
        var isLastEvening = Planner.IsWelcomeWeekUnfinished
            && OnboardingSystem.Instance.remainingTime < journal.UntilMorning.TotalSeconds;
        bool IsEvening() => journal.Elapsed - dusk is var spent
            && (spent < LongestEvening || (isLastEvening && spent < LastEvening && Planner.IsWelcomeWeekUnfinished));
        PlayUntil(() => IsEvening() ? player.TakeEveningTurn() : player.Settle());
    }

    void Reload(Player player)
    {
        game.Reload();
        PlayUntil(player.Settle);
    }

    /// <param name="turn">Makes one move, and says whether that was the last.</param>
    /// <param name="isSitting">False while the player only settles in or out, before or after the turns of a day.</param>
    void PlayUntil(Func<bool> turn, bool isSitting = true)
    {
        for (var (turns, isDone) = (0, false); !isDone; turns++)
        {
            if (turns == MostTurnsPerQuest) throw new DeadEndException($"No progress after {turns} turns");
            isDone = turn();
            game.Errors.ThrowIfAny();
            energy.Note(chapter, GameData.GetEnergy(), GameData.userProfile.GetMaxEnergy());
            features.Look(chapter, isSitting);
            missing.UnionWith(Catalogue.Missing.Select(key => $"asset {key}"));
            missing.UnionWith(Texts.Missing.Select(key => $"text {key}"));
        }
    }

    void Report(Exception failure)
    {
        var picture = Path.Combine(options.Shots ?? "artifacts", $"play-failure-{options.Seed}.png");
        HeadlessHost.Screenshot(picture);
        Console.WriteLine("last moves:");
        foreach (var move in journal.LastMoves) Console.WriteLine($"  {move}");
        foreach (var error in game.Errors.TakeErrors().Distinct()) Console.WriteLine(error);
        Console.WriteLine(failure is DeadEndException ? failure.Message : failure.ToString());
        Console.WriteLine($"failed in quest {GameData.userQuest.mainQuest} on {GameData.currentMap}; see {picture}");
    }
}
