namespace Dunmere.Tools;

/// <summary>What the player has been doing: the last moves, for the report of a failure, and the time spent waiting.</summary>
public sealed class Journal(TimeProvider clock, TextWriter? everyMove = null)
{
    const int MovesKept = 16;

    readonly DateTimeOffset start = clock.GetUtcNow();
    readonly List<(string move, int times)> moves = [];
    (DateTimeOffset since, string reason)? waiting;

    TimeSpan away;

    /// <summary>The game time played, without the nights away.</summary>
    public TimeSpan Elapsed => clock.GetUtcNow() - start - away;

    /// <summary>The days on which the player has played.</summary>
    public int Days { get; private set; } = 1;

    public (TimeSpan length, string reason) LongestWait { get; private set; } = (TimeSpan.Zero, "nothing");

    public IEnumerable<string> LastMoves =>
        moves.Select(entry => entry.times > 1 ? $"{entry.move} ×{entry.times}" : entry.move);

    public void NoteMove(string move)
    {
        waiting = null;
        Note(move);
    }

    /// <summary>Waits that follow each other count as one, which is named after the first.</summary>
    public void NoteWait(string reason, Action wait)
    {
        Note($"wait for {reason}");
        var (since, firstReason) = waiting ??= (clock.GetUtcNow(), reason);
        wait();
        var length = clock.GetUtcNow() - since;
        if (length > LongestWait.length) LongestWait = (length, $"{firstReason} in quest {GameData.MainQuest.QuestName}");
    }

    /// <summary>The player is away for the rest of the day, which counts neither as play nor as a wait.</summary>
    public void NoteNight(Action<TimeSpan> leave)
    {
        const int MorningHour = 9;
        var now = clock.GetUtcNow();
        var night = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddHours(MorningHour), TimeSpan.Zero) - now;
        Note("sleep");
        leave(night);
        (away, waiting) = (away + night, null);
        Days++;
    }

    void Note(string move)
    {
        everyMove?.WriteLine($"{Elapsed.TotalMinutes,7:0.00} {GameData.MainQuest.QuestName,-5} {GameData.currentMap,-10} {move}");
        if (moves is [.., var last] && last.move == move) moves[^1] = (move, last.times + 1);
        else moves.Add((move, 1));
        if (moves.Count > MovesKept) moves.RemoveAt(0);
    }
}
