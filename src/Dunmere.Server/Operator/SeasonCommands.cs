/*
 * Adds, lists and removes seasons, each a row with a name, a start and an end. Adding one also
 * requires a definition at season/NAME.json, which is either given with the command, stored
 * earlier or bundled with the server. A given definition passes through Checked, then
 * StorageCommands.Put stages it in the same context as the season row, so one save writes both.
 */
using System.Text.Json;
using Dunmere.Server.Seasons;

namespace Dunmere.Server.Operator;

/// <summary>"season add s4 --from 2027-03-01 --to 2027-03-29 [--definition s4.json]", "season list", "season remove ID".</summary>
static class SeasonCommands
{
    /// <summary>A bigger file is no definition.</summary>
    const int MaxDefinitionBytes = 256 * 1024;

    public static Task Run(OperatorArgs args)
    {
        var db = args.Db;
        switch (args.Word(0, "add, list or remove"))
        {
            case "add":
                Add(args, db);
                break;
            case "list":
                foreach (var season in db.Seasons.OrderBy(season => season.StartsAt).AsEnumerable())
                {
                    args.Output.WriteLine(
                        $"{season.Id}\t{season.Name}\t{Format(season.StartsAt)}\t{Format(season.EndsAt)}");
                }
                break;
            case "remove":
                // An id that is not a number becomes 0, which goes through the same lookup and is
                // refused when no season has it.
                var id = long.TryParse(args.Word(1, "the id"), out var number) ? number : 0;
                var removed = db.Seasons.Find(id) ?? throw new OperatorException("No such season");
                db.Seasons.Remove(removed);
                db.SaveChanges();
                break;
            default:
                throw new OperatorException("season: add, list or remove");
        }
        return Task.CompletedTask;
    }

    static void Add(OperatorArgs args, BackendDb db)
    {
        var name = args.Word(1, "the season, such as s4");
        // "s1" is the game's own word for "no season yet", so a season of that name would never start.
        if (!SeasonRotation.SeasonName.IsMatch(name) || name == "s1") throw new OperatorException("A season is s2, s3 and so on");
        var (from, to) = (args.Time("from"), args.Time("to"));
        // Equal times are refused too, since such a season would have no length.
        if (to <= from) throw new OperatorException("--to must come after --from");

        var path = $"season/{name}.json";
        // Put only stages the file; the save below the new season stores it.
        if (args.Option("definition") is { } file) StorageCommands.Put(args, db, path, Checked(File.ReadAllBytes(file), name));
        else if (db.StoredFiles.Find(path) is null && BundledStorage.Read(path) is null)
            throw new OperatorException($"{name} has no definition: give --definition FILE");

        var season = db.Seasons.Add(new Season { Name = name, StartsAt = from, EndsAt = to }).Entity;
        db.SaveChanges();
        args.Output.WriteLine($"Season {name} is run {season.Id}");
    }

    /// <summary>A definition that the game could not read would leave players in the old season.</summary>
    static byte[] Checked(byte[] bytes, string name)
    {
        if (bytes.Length > MaxDefinitionBytes) throw new OperatorException("The definition is too large");
        try
        {
            var root = JsonElement.Parse(bytes);
            var free = root.GetProperty("rewardList").GetArrayLength();
            var paid = root.GetProperty("rewardVIPList").GetArrayLength();
            // The catch filter does not list OperatorException, so this message and the next reach
            // the operator unwrapped.
            if (root.GetProperty("seasonID").GetString() != name) throw new OperatorException($"Its seasonID is not {name}");
            // Both lists need the same count, at least 1: 30 and 30 pass, 30 and 29 do not.
            if (free == 0 || free != paid) throw new OperatorException("rewardList and rewardVIPList need one length");
            return bytes;
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A missing property, a value of the wrong kind and broken JSON each throw a different
            // exception, and all become this one refusal.
            throw new OperatorException($"Not a season definition: {fault.Message}");
        }
    }

    /// <summary>
    /// Unlike OperatorArgs.Format, this prints seconds, as in 2027-03-01 00:00:00Z.
    /// </summary>
    static string Format(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToString("u");
}
