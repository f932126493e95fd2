/*
 * Checks each house's room by joining two sources: the layout file, which lists the spots, and the
 * room table, which lists the upgrades of each spot. Check reads the layout, matches spots and
 * rows in both directions, and then simulates the purchases to find rows that can never be bought.
 * A house without a readable layout is reported and skipped.
 */
using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>Every house has a room that is drawn at each step and can be furnished to the end.</summary>
sealed class RoomRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        // Rows that share a name are one house, so its layout is read once.
        var houses = content.Rows<Building>().Where(row => row.buildingType == BuildingType.House).DistinctBy(row => row.name);
        foreach (var house in houses)
        {
            if (ReadLayout(content, house) is not { } spots) continue;

            var upgrades = GameData.allRoom.GetValueOrDefault(house.name) ?? [];
            foreach (var spot in spots) CheckSpot(content, house.name, spot, upgrades.GetValueOrDefault(spot.Name));
            foreach (var (decor, rows) in upgrades)
                content.Require(rows[0], "place in the room for", name => spots.Any(spot => spot.Name == name), decor);
            CheckOrderOfPurchases(content, spots, upgrades);
        }
    }

    static List<RoomSpot>? ReadLayout(CheckedContent content, Building house)
    {
        if (content.Assets.Text(house.name) is not { } json)
        {
            content.Report(house, $"there is no room layout '{house.name}'");
            return null;
        }

        try
        {
            return RoomLayout.Parse(json);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            content.Report($"{house.name}.json", error.Message);
            return null;
        }
    }

    static void CheckSpot(CheckedContent content, string room, RoomSpot spot, List<Room>? upgrades)
    {
        var file = $"{room}.json";
        if (upgrades == null) content.Report(file, $"'{spot.Name}' has no row in the room table");

        // Covers the step a spot starts at as well as each row: step 1 with three rows needs
        // pictures 1 to 3, and step 0 without rows needs none.
        var steps = Enumerable.Range(1, Math.Max(spot.Step, upgrades?.Count ?? 0));
        content.RequirePictures(file, steps.Select(step => $"{room}/{spot.Name}_{step}.png"));
    }

    /// <summary>Buys whatever is on offer until nothing is; each purchase raises the room's level by one.</summary>
    static void CheckOrderOfPurchases(CheckedContent content, List<RoomSpot> spots, Dictionary<string, List<Room>> upgrades)
    {
        // The first rows, as many as the spot's starting step, count as already bought.
        var unbought = spots.Select(spot => new Queue<Room>(upgrades.GetValueOrDefault(spot.Name)?.Skip(spot.Step) ?? []))
            .ToList();
        var level = 0;
        // The order of buying does not matter, since the level only rises and an offered row stays
        // on offer. With one spot's rows needing levels 0 and 1 and another's needing 3, two
        // purchases reach level 2 and the last row is stuck.
        while (unbought.Find(rows => rows.TryPeek(out var next) && next.unlockLevel <= level) is { } offered)
        {
            offered.Dequeue();
            level++;
        }

        // Only the first row left at each spot is reported, as the later ones wait behind it.
        foreach (var stuck in unbought.SelectMany(rows => rows.Take(1)))
            content.Report(stuck, $"it needs room level {stuck.unlockLevel}, but only {level} can be reached");
    }
}
