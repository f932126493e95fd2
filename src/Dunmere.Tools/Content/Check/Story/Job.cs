namespace Dunmere.Tools;

/// <summary>One thing the player can do with a unit: cut it, build its next stage, make one of its recipes.</summary>
/// <param name="Actions">What the job reports to the quests, and how often at the least.</param>
public sealed record Job(params (ActionType Action, string Target, int Count)[] Actions)
{
    /// <summary>The items that must be at hand.</summary>
    public IReadOnlyList<string> Needs { get; init; } = [];

    public IReadOnlyList<string> Gives { get; init; } = [];

    /// <summary>Gems may stand in for what is needed.</summary>
    public bool CanBeBought { get; init; }

    /// <summary>The main quest that must have been reached, or empty.</summary>
    public string Lock { get; init; } = "";

    /// <summary>The anchors of the units that must be finished first.</summary>
    public IReadOnlyList<Cell> Keys { get; init; } = [];

    public bool IsRepeatable { get; init; }

    /// <summary>Afterwards the unit no longer bars the way.</summary>
    public bool Opens { get; init; }

    public int CountFor(Quest quest) =>
        Actions.Where(done => quest.CheckAction(done.Action, done.Target)).Sum(done => done.Count);
}
