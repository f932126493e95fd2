namespace Dunmere.Tools;

/// <summary>The folder content/maps: drawings in source/, and beside them the map files compiled from those.</summary>
public sealed class MapFolder(string contentRoot)
{
    const string CommonFile = "common.legend";

    readonly string folder = Path.Combine(contentRoot, "maps");

    /// <summary>Rewrites the map files that differ from their drawings and returns their names.</summary>
    public List<string> Update()
    {
        var stale = Stale().ToList();
        foreach (var (name, json) in stale) File.WriteAllText(FileOf(name), json);
        return [.. stale.Select(map => map.Name)];
    }

    /// <summary>The maps whose files are missing or out of date, with what they should hold.</summary>
    public IEnumerable<(string Name, string Json)> Stale() =>
        from file in Directory.GetFiles(Path.Combine(folder, "source"), "*.map").Order(StringComparer.Ordinal)
        from map in SourcesIn(file)
        let json = new MapCompiler(map.Name, map.Source).Compile()
        where !File.Exists(FileOf(map.Name)) || File.ReadAllText(FileOf(map.Name)) != json
        select (map.Name, json);

    string FileOf(string name) => Path.Combine(folder, name + ".json");

    IEnumerable<(string Name, MapSource Source)> SourcesIn(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var source = Read(file);
        if (source.All("series").FirstOrDefault()?.Select(int.Parse).ToArray() is not [var count, var size, var stars])
        {
            return [(name, source)];
        }

        var themes = source.All("theme").ToList();
        return from number in Enumerable.Range(1, count)
               let member = $"{name}_{number}"
               select (member,
                   Read(file).Read(member, new SeededIsland(member, size, stars).Draw(themes[number % themes.Count])));
    }

    MapSource Read(string file) => new MapSource()
        .Read(CommonFile, File.ReadLines(Path.Combine(folder, "source", CommonFile)))
        .Read(Path.GetFileName(file), File.ReadLines(file));
}
