namespace Dunmere.Tools;

/// <summary>What the player has been doing: the last moves, for the report of a failure, and the time spent waiting.</summary>
public sealed class Journal(TimeProvider clock)
{
    const int MovesKept = 16;

    readonly DateTimeOffset start = clock.GetUtcNow();
    readonly List<(string move, int times)> moves = [];
    (DateTimeOffset since, string reason)? waiting;

    public TimeSpan Elapsed => clock.GetUtcNow() - start;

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

    void Note(string move)
    {
        if (moves is [.., var last] && last.move == move) moves[^1] = (move, last.times + 1);
        else moves.Add((move, 1));
        if (moves.Count > MovesKept) moves.RemoveAt(0);
    }
}
