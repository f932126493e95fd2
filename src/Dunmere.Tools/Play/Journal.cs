namespace Dunmere.Tools;

/// <summary>What the player's time goes to: the story, what is done beside it, or waiting with nothing else to do.</summary>
public enum Pursuit { Story, Side, Waiting }

/// <summary>The game time that went to each pursuit, and the nights away between sittings, which count as none.</summary>
public sealed record TimeSpent(TimeSpan Story, TimeSpan Side, TimeSpan Waiting, TimeSpan Away, int Nights)
{
    public static readonly TimeSpent None = new(TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, 0);

    public TimeSpan Played => Story + Side + Waiting;

    public static TimeSpent operator +(TimeSpent one, TimeSpent other) => new(one.Story + other.Story,
        one.Side + other.Side, one.Waiting + other.Waiting, one.Away + other.Away, one.Nights + other.Nights);

    public static TimeSpent operator -(TimeSpent later, TimeSpent earlier) => new(later.Story - earlier.Story,
        later.Side - earlier.Side, later.Waiting - earlier.Waiting, later.Away - earlier.Away, later.Nights - earlier.Nights);

    /// <summary>For the report: "58 min = story 40 + side 12 + waiting 6; 1 night away".</summary>
    public override string ToString()
    {
        var nights = Nights == 0 ? "" : $"; {Nights} {(Nights == 1 ? "night" : "nights")} away ({Away.TotalHours:0} h)";
        return $"{Played.TotalMinutes:0} min = story {Story.TotalMinutes:0} + side {Side.TotalMinutes:0}"
            + $" + waiting {Waiting.TotalMinutes:0}{nights}";
    }
}

/// <summary>
/// What the player has been doing: the last moves, for the report of a failure, the time spent waiting, and where the
/// game time went. Each stretch of time is charged to the pursuit of the move that began it.
/// </summary>
public sealed class Journal(TimeProvider clock, TextWriter? everyMove = null)
{
    const int MovesKept = 16;

    readonly DateTimeOffset start = clock.GetUtcNow();
    readonly List<(string move, int times)> moves = [];
    readonly Dictionary<Pursuit, TimeSpan> spent = [];
    (DateTimeOffset since, string reason)? waiting;

    TimeSpan away;
    int nights;
    Pursuit pursuit = Pursuit.Story;
    DateTimeOffset charged = clock.GetUtcNow();

    /// <summary>The game time played, without the nights away.</summary>
    public TimeSpan Elapsed => clock.GetUtcNow() - start - away;

    /// <summary>The days on which the player has played.</summary>
    public int Days { get; private set; } = 1;

    /// <summary>The longest wait for the story, with nothing else to do.</summary>
    public (TimeSpan length, string reason) LongestWait { get; private set; } = (TimeSpan.Zero, "nothing");

    public IEnumerable<string> LastMoves =>
        moves.Select(entry => entry.times > 1 ? $"{entry.move} ×{entry.times}" : entry.move);

    /// <summary>Where the game time has gone so far.</summary>
    public TimeSpent Spent
    {
        get
        {
            Charge();
            return new TimeSpent(spent.GetValueOrDefault(Pursuit.Story), spent.GetValueOrDefault(Pursuit.Side),
                spent.GetValueOrDefault(Pursuit.Waiting), away, nights);
        }
    }

    /// <summary>The time from now on goes to this, until the next change; what the screen asks on the way goes with it.</summary>
    public void Pursue(Pursuit next)
    {
        Charge();
        pursuit = next;
    }

    public void NoteMove(string move)
    {
        waiting = null;
        Note(move);
    }

    /// <summary>
    /// Waits that follow each other count as one, which is named after the first. A wait for the story, with nothing else
    /// to do, is charged as waiting; a wait for something done on the side stays with the side.
    /// </summary>
    public void NoteWait(string reason, Action wait)
    {
        Note($"wait for {reason}");
        var (since, firstReason) = waiting ??= (clock.GetUtcNow(), reason);
        var before = pursuit;
        if (before == Pursuit.Story) Pursue(Pursuit.Waiting);
        wait();
        Pursue(before);
        var length = clock.GetUtcNow() - since;
        if (before == Pursuit.Story && length > LongestWait.length)
            LongestWait = (length, $"{firstReason} in quest {GameData.MainQuest.QuestName}");
    }

    /// <summary>The time from now until the player comes back, on the next morning.</summary>
    public TimeSpan UntilMorning
    {
        get
        {
            const int MorningHour = 9;
            var now = clock.GetUtcNow();
            return new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddHours(MorningHour), TimeSpan.Zero) - now;
        }
    }

    /// <summary>The player is away for the rest of the day, which counts neither as play nor as a wait.</summary>
    public void NoteNight(Action<TimeSpan> leave)
    {
        var (now, night) = (clock.GetUtcNow(), UntilMorning);
        Note("sleep");
        Charge();
        leave(night);
        (away, waiting, charged) = (away + night, null, now + night);
        nights++;
        Days++;
    }

    void Charge()
    {
        var now = clock.GetUtcNow();
        spent[pursuit] = spent.GetValueOrDefault(pursuit) + (now - charged);
        charged = now;
    }

    void Note(string move)
    {
        everyMove?.WriteLine($"{Elapsed.TotalMinutes,7:0.00} {GameData.MainQuest.QuestName,-5} {GameData.currentMap,-10}"
            + $" {GameData.GetEnergy(),5} {pursuit,-7} {move}");
        if (moves is [.., var last] && last.move == move) moves[^1] = (move, last.times + 1);
        else moves.Add((move, 1));
        if (moves.Count > MovesKept) moves.RemoveAt(0);
    }
}
