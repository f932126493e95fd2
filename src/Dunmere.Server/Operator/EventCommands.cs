/*
 * Schedules, lists and ends event runs, and schedules mini events, in the server's database. The
 * two Run methods match the words after the verb and parse times and days before handing over, so
 * a malformed argument throws before any row is touched. Times are Unix seconds in UTC, and
 * mistakes surface as OperatorException, which OperatorConsole prints.
 */
using Dunmere.Server.Events;
using static Dunmere.Server.Operator.OperatorArgs;

namespace Dunmere.Server.Operator;

/// <summary>"event schedule NAME START DAYS", "event list", "event end ID" and "mini schedule NAME DLC START DAYS".</summary>
static class EventCommands
{
    /// <summary>
    /// A form matches only with its exact number of words, so a missing or extra one ends in the
    /// usage text.
    /// </summary>
    public static Task RunEventAsync(OperatorArgs args) => args.Words switch
    {
        ["schedule", var name, var start, var days] => ScheduleEventAsync(args, name, ParseTime(start, "START"), Days(days)),
        ["list"] => ListEventsAsync(args),
        ["end", var id] => EndEventAsync(args, Number(id)),
        _ => throw Unknown("event"),
    };

    public static Task RunMiniAsync(OperatorArgs args) => args.Words switch
    {
        ["schedule", var name, var dlc, var start, var days] => ScheduleMiniAsync(args, name, dlc, ParseTime(start, "START"), Days(days)),
        _ => throw Unknown("mini"),
    };

    /// <summary>
    /// The length is in seconds, so 1.5 days arrives as 129,600 and is added to the start.
    /// </summary>
    static async Task ScheduleEventAsync(OperatorArgs args, string name, long start, long length)
    {
        var run = await EventSchedule.ScheduleAsync(args.Db, name, start, start + length);
        args.Output.WriteLine($"Event {run.Name} runs as {run.Id} from {Format(run.StartsAt)} to {Format(run.EndsAt)}.");
    }

    static async Task ListEventsAsync(OperatorArgs args)
    {
        foreach (var run in await args.Db.LiveEvents.OrderBy(run => run.StartsAt).ToListAsync())
            args.Output.WriteLine($"{run.Id}\t{run.Name}\t{Format(run.StartsAt)}\t{Format(run.EndsAt)}");
        foreach (var mini in await args.Db.MiniEvents.OrderBy(mini => mini.StartsAt).ToListAsync())
            args.Output.WriteLine($"mini {mini.Id}\t{mini.Name}\t{mini.Dlc}\t{Format(mini.StartsAt)}\t{Format(mini.EndsAt)}");
    }

    static async Task EndEventAsync(OperatorArgs args, long id)
    {
        var run = await args.Db.LiveEvents.FindAsync((int)id) ?? throw new OperatorException($"No event runs as {id}.");
        // Taking the smaller time means that ending a run already over keeps its earlier end.
        run.EndsAt = Math.Min(run.EndsAt, args.Now);
        await args.Db.SaveChangesAsync();
        args.Output.WriteLine($"Event {run.Id} ends at {Format(run.EndsAt)}.");
    }

    static async Task ScheduleMiniAsync(OperatorArgs args, string name, string dlc, long start, long length)
    {
        // The name needs 1 to 32 characters; the DLC may be empty but not above 64.
        if (name.Length is 0 or > 32 || dlc.Length > 64) throw new OperatorException("A mini event needs a short name.");
        var mini = args.Db.MiniEvents.Add(new MiniEvent { Name = name, Dlc = dlc, StartsAt = start, EndsAt = start + length }).Entity;
        // The save comes before the message, which prints the Id that the new row receives.
        await args.Db.SaveChangesAsync();
        args.Output.WriteLine($"Mini event {mini.Name} runs as {mini.Id} from {Format(mini.StartsAt)} to {Format(mini.EndsAt)}.");
    }
}
