using System.Text.RegularExpressions;

namespace Dunmere.Server.Events;

/// <summary>Which events run when. The endpoints and the operator's commands share it.</summary>
static partial class EventSchedule
{
    /// <summary>The game turns the name into a content key and a number, so nothing else may pass.</summary>
    [GeneratedRegex("^e[0-9]{1,6}$")]
    public static partial Regex EventName();

    public static bool IsEventName(string? name) => name is not null && EventName().IsMatch(name);

    /// <summary>The run of a live event at this time. Runs do not overlap, so at most one matches.</summary>
    public static async Task<LiveEvent?> RunningAsync(BackendDb db, long now, EventRotation? rotation)
    {
        var running = await db.LiveEvents.Where(run => run.StartsAt <= now && now < run.EndsAt)
            .OrderBy(run => run.Id).FirstOrDefaultAsync();
        if (running != null || rotation is null || rotation.Names.Count == 0) return running;

        // A server without a schedule of its own, such as the game's, runs its rotation without end.
        if (await db.LiveEvents.AnyAsync(run => run.StartsAt > now)) return null;
        var last = await db.LiveEvents.OrderByDescending(run => run.Id).FirstOrDefaultAsync();
        var next = last is null ? 0 : (rotation.IndexOf(last.Name) + 1) % rotation.Names.Count;
        return db.LiveEvents.Add(new LiveEvent
        {
            Name = rotation.Names[next], StartsAt = now, EndsAt = now + (long)rotation.Length.TotalSeconds,
        }).Entity;
    }

    /// <summary>Adds a run, refusing one that would overlap another.</summary>
    public static async Task<LiveEvent> ScheduleAsync(BackendDb db, string name, long startsAt, long endsAt)
    {
        if (!IsEventName(name)) throw new Operator.OperatorException($"An event's name is \"e\" and its number, not \"{name}\".");
        if (endsAt <= startsAt) throw new Operator.OperatorException("An event must end after it starts.");
        if (await db.LiveEvents.AnyAsync(run => run.StartsAt < endsAt && startsAt < run.EndsAt))
            throw new Operator.OperatorException("Another event runs at that time.");

        var run = db.LiveEvents.Add(new LiveEvent { Name = name, StartsAt = startsAt, EndsAt = endsAt }).Entity;
        await db.SaveChangesAsync();
        return run;
    }
}

/// <summary>The events that follow each other when no run is scheduled, each for the same length of time.</summary>
public sealed record EventRotation(IReadOnlyList<string> Names, TimeSpan Length)
{
    public int IndexOf(string name) => Names.ToList().IndexOf(name);
}
