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

    public static void Restore(UserMapFileData save)
    {
        ForgetAnimalsAsVillagers(save);
        if (GameData.currentMap == MapNames.Daily) return;

        var isHome = GameData.currentMap == Map.Home;
        if (isHome && save.characterData != null) ScatterVillagers();
        else ReadEach(save.characterData, RestoreCharacter);

        foreach (var (name, fields) in save.npcData ?? []) new MapEntry(name, fields).Read(RestoreVisitor);

        if (isHome && save.animalData is { Count: 0 }) ReturnOwnedAnimals(save);
        else ReadEach(save.animalData, RestoreAnimal);
    }

    static void ForgetAnimalsAsVillagers(UserMapFileData save)
    {
        foreach (var (name, _) in save.animalData ?? [])
        {
            GameData.userCharacter.unlockList.Remove(name);
            GameData.userAvatarData.Remove(name);
        }
    }

    static void ReadEach(Dictionary<string, string>? creatures, Action<MapEntry> read)
    {
        foreach (var (name, text) in creatures ?? []) new MapEntry(name, text.Split(',')).Read(read);
    }

    static void ScatterVillagers()
    {
        foreach (var name in GameData.userCharacter.GetMainShowCharacter())
        {
            var cell = Controller.gridSystem.GetRandomAvailableGrid(VillageCentre.x, VillageCentre.y, VillageRadius, false);
            if (cell != null) Units.UserCreateCharacter(name, cell.x, cell.y, level: 0, friendship: 0, foodName: null);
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
