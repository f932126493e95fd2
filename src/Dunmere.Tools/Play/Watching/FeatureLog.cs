namespace Dunmere.Tools;

/// <summary>
/// Watches the game for the use of every feature of the road, chapter by chapter: when each opened, how often it was
/// used, and which the run still owes.
/// </summary>
public sealed class FeatureLog
{
    readonly Announcements heard = new();
    readonly IReadOnlyList<Feature> features;
    readonly Dictionary<Feature, Record> records;
    readonly TimeProvider clock;
    bool hasLooked;

    public FeatureLog(TimeProvider clock)
    {
        this.clock = clock;
        features = Features.OfTheRoad(heard);
        records = features.ToDictionary(feature => feature, _ => new Record());
    }

    /// <summary>What has been seen of one feature.</summary>
    sealed class Record
    {
        public readonly HashSet<DateOnly> DaysOpen = [];

        /// <summary>Open already when the run began, on a part of the road that this run did not play.</summary>
        public bool WasOpenBefore;

        /// <summary>The chapter in which it first opened; 0 until then.</summary>
        public int OpenedIn;
        public readonly Dictionary<int, int> UsesByChapter = [];

        public int Uses => UsesByChapter.Values.Sum();
    }

    /// <summary>Looks at the game once; called after every move.</summary>
    /// <param name="isSitting">
    /// Whether the player is at a sitting. Only a day with one counts as a day open: a morning's first look, before the
    /// player's first turn, owes nothing yet.
    /// </param>
    public void Look(int chapter, bool isSitting)
    {
        heard.Listen();

        // A reload is looked across: what the game did while it was closed, such as a ship that sailed, counts too.
        var isFirstLook = !hasLooked;
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        foreach (var feature in features)
        {
            var record = records[feature];
            var uses = feature.Sign.Look(isFirstLook);
            if (uses > 0) record.UsesByChapter[chapter] = record.UsesByChapter.GetValueOrDefault(chapter) + uses;
            if ((!isSitting && hasLooked) || record.DaysOpen.Contains(today) || !feature.IsOpen()) continue;
            record.WasOpenBefore |= !hasLooked;
            if (record.OpenedIn == 0) record.OpenedIn = chapter;
            if (isSitting) record.DaysOpen.Add(today);
        }
        hasLooked = true;
    }

    /// <summary>The features used in a chapter, each with the number of uses.</summary>
    public string MetIn(int chapter) => string.Join(", ", features
        .Where(feature => records[feature].UsesByChapter.ContainsKey(chapter))
        .Select(feature => $"{feature.Name} ×{records[feature].UsesByChapter[chapter]}"));

    /// <summary>
    /// The last chapter whose features are owed. A chapter gives the player the time for what it opens, so a run that
    /// stops inside one owes only what the chapters before it opened.
    /// </summary>
    public int LastChapterOwed { get; set; } = int.MaxValue;

    /// <summary>The features that have been open long enough and were not used as often as they should be.</summary>
    public IEnumerable<Feature> Owed => features.Where(feature => records[feature] is var record && !record.WasOpenBefore
        && record.OpenedIn <= LastChapterOwed && record.DaysOpen.Count >= feature.Days && record.Uses < feature.TimesOwed);

    /// <summary>One line a feature: where it opens, and in which chapters it was used.</summary>
    public IEnumerable<string> Summary() => features.Select(feature =>
    {
        var record = records[feature];
        var state = record.Uses > 0
            ? $"×{record.Uses} in " + string.Join(' ', record.UsesByChapter.Keys.Order().Select(chapter => $"c{chapter}"))
            : record.DaysOpen.Count == 0 ? "not opened"
            : record.WasOpenBefore ? "open before the run, not met"
            : record.OpenedIn > LastChapterOwed ? "open, its chapter unfinished" : "open, never met";
        var mark = Owed.Contains(feature) ? "MISSED " : "";
        return $"{mark}{feature.Name,-40} {state,-28} (opens: {feature.OpensAt})";
    });
}
