namespace Dunmere.Maps;

/// <summary>Puts the characters, visitors and animals of a map save back. Needs the reachable cells unlocked.</summary>
public static class PeopleRestorer
{
    const int VillageRadius = 60;
    static readonly (int x, int y) VillageCentre = (22, 16);

    static readonly Dictionary<string, string> AnimalHomes = new()
    {
        ["goose"] = "goosecoop",
        ["alpaca"] = "alpacafarm",
        ["pig"] = "alpacafarm",
    };

    static UnitSystem Units => Controller.unitSystem;

    /// <summary>Puts one back at each step, and tells what it weighed.</summary>
    public static IEnumerable<int> Restore(UserMapFileData save)
    {
        ForgetAnimalsAsVillagers(save);
        if (GameData.currentMap == MapNames.Daily) yield break;

        var isHome = GameData.currentMap == Map.Home;
        var characters = isHome && save.characterData != null ? ScatterVillagers() : ReadEach(save.characterData, RestoreCharacter);
        foreach (var work in characters) yield return work;

        foreach (var (name, fields) in save.npcData ?? [])
        {
            new MapEntry(name, fields).Read(RestoreVisitor);
            yield return BuildWork.Creature;
        }

        if (isHome && save.animalData is { Count: 0 }) ReturnOwnedAnimals(save);
        else
            foreach (var work in ReadEach(save.animalData, RestoreAnimal)) yield return work;
    }

    static void ForgetAnimalsAsVillagers(UserMapFileData save)
    {
        foreach (var (name, _) in save.animalData ?? [])
        {
            GameData.userCharacter.unlockList.Remove(name);
            GameData.userAvatarData.Remove(name);
        }
    }

    static IEnumerable<int> ReadEach(Dictionary<string, string>? creatures, Action<MapEntry> read)
    {
        foreach (var (name, text) in creatures ?? [])
        {
            new MapEntry(name, text.Split(',')).Read(read);
            yield return BuildWork.Creature;
        }
    }

    static IEnumerable<int> ScatterVillagers()
    {
        // A copy: the day's villagers are drawn anew when a day turns, which it may do between two frames of the build.
        foreach (var name in GameData.userCharacter.GetMainShowCharacter().ToArray())
        {
            var cell = Controller.gridSystem.GetRandomAvailableGrid(VillageCentre.x, VillageCentre.y, VillageRadius, false);
            if (cell == null) continue;
            Units.UserCreateCharacter(name, cell.x, cell.y, level: 0, friendship: 0, foodName: null);
            yield return BuildWork.Creature;
        }
    }

    static void RestoreCharacter(MapEntry entry)
    {
        var (level, friendship, food) = Bond(entry);
        Units.UserCreateCharacter(entry.Name, entry.X, entry.Y, level, friendship, food);
    }

    static void RestoreVisitor(MapEntry entry) =>
        Units.UserChreateNpc(entry.Name, entry.X, entry.Y, entry.Int(2), entry.OptionalBool(3));

    static void RestoreAnimal(MapEntry entry)
    {
        var (level, friendship, food) = Bond(entry);
        Units.UserCreateAnimal(entry.Name, entry.X, entry.Y, level, friendship, food, entry.Has(2) ? entry.Int(5) : 0);
    }

    /// <summary>Older saves hold nothing but the cell.</summary>
    static (int level, int friendship, string food) Bond(MapEntry entry) =>
        entry.Has(2) ? (entry.Int(2), entry.Int(3), entry[4]) : (1, 0, "");

    /// <summary>A save that has lost its animals gets back those that the profile owns, each beside its home.</summary>
    static void ReturnOwnedAnimals(UserMapFileData save)
    {
        var buildings = save.unitData?.GetValueOrDefault("building");
        foreach (var (kind, count) in GameData.userAnimalData.animalDict)
        {
            if (!AnimalHomes.TryGetValue(kind, out var homeName)) continue;
            if (buildings?.GetValueOrDefault(homeName) is not [var fields, ..]) continue;

            var home = new MapEntry(homeName, fields);
            for (var i = 0; i < count; i++) UnitManager.Instance.AddAnimal($"{kind}_{i}", home.X, home.Y);
        }
    }
}
