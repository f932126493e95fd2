/*
 * Answers from the call's time which live event runs, with the seconds it has left, and which mini
 * events do. EventSchedule picks the live event and may start the next one of the rotation, so
 * asking for it can also write; mini events are only looked up.
 */
using System.Text.Json.Nodes;

namespace Dunmere.Server.Events;

/// <summary>Tells the game which live event and which mini events run now.</summary>
static class EventEndpoints
{
    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/activity/getActivityOngoing", GetOngoingAsync),
        CallRoute.Read("/event/eventMini/getEventMiniOngoing", GetMiniOngoingAsync),
    ];

    static async Task<Reply> GetOngoingAsync(Call call)
    {
        await using var db = await call.OpenDatabaseAsync();
        var run = await EventSchedule.RunningAsync(db, call.Now, call.Options.EventRotation);
        // RunningAsync may have only added a run to the context; saving stores it and gives it the
        // id that the reply sends.
        await db.SaveChangesAsync();

        // No event: an object without a name, which the game reads as "none runs".
        if (run is null) return Reply.Ok(new JsonObject());
        return Reply.Ok(new JsonObject { ["name"] = run.Name, ["secondsLeft"] = run.EndsAt - call.Now, ["ID"] = run.Id });
    }

    static async Task<Reply> GetMiniOngoingAsync(Call call)
    {
        var now = call.Now;
        await using var db = await call.OpenDatabaseAsync();
        // The end is exclusive: a mini event ending at 200 is listed at 199 but not at 200.
        var running = await db.MiniEvents.Where(mini => mini.StartsAt <= now && now < mini.EndsAt)
            .OrderBy(mini => mini.Id).ToListAsync();
        return Reply.OkList(new JsonArray([.. running.Select(mini => new JsonObject
        {
            ["ID"] = mini.Id, ["name"] = mini.Name, ["dlc"] = mini.Dlc, ["start"] = mini.StartsAt, ["end"] = mini.EndsAt,
        })]));
    }
}
