using System.Text;
using Dunmere.Headless;
using Newtonsoft.Json.Linq;
using Dunmere.Tests.Units;

namespace Dunmere.Tests.State;

/// <summary>
/// Every damage that a disk, a crash or a person can do, to every file of a grown save: the game starts, says which file
/// went back, keeps the damaged bytes, and loses nothing but that file's last generation. The maps are damaged together,
/// since each is read only when it is visited; every other file alone.
/// </summary>
public sealed class GrownSaveDamageTests : IDisposable
{
    const string Save = "chapter_10_week", Root = "userdata.json", Preferences = "preferences.json", Previous = ".prev";
    const long HugeBytes = 200L << 20;

    /// <summary>The last two lose every generation: only a file that every save holds can be missed then.</summary>
    enum Damage { Half, Empty, Zeros, FlippedBits, WrongShape, Huge, LinkOutside, Missing, MissingWithDamagedPrevious, Gone }

    /// <summary>How the game takes a file up at a visit.</summary>
    enum Reading { Read, LaidOutAfresh, OutOfReach }

    readonly KeptGame kept = new(Save);
    readonly string outside = Directory.CreateTempSubdirectory("dunmere-outside-").FullName;
    readonly Dictionary<string, byte[]> original;

    /// <summary>What each file holds once the game has read it, when it went back to its previous generation.</summary>
    readonly Dictionary<string, string> keptFigures = [];

    /// <summary>The files that a sitting of each kind writes by itself, with nothing damaged.</summary>
    /// <remarks>The kept copies of damaged files are looked at on their own.</remarks>
    readonly Dictionary<string, HashSet<string>> writtenBySitting = [];

    /// <summary>The files that the save has left behind, which no sitting reads, and whether their maps can be visited.</summary>
    readonly Dictionary<string, Reading> leftBehind = [];

    /// <remarks>
    /// The kept game was left days before the tests' clock. One sitting first brings it to that day, so that the day's
    /// resets, whose draws reach the disk with whatever is saved next, lie behind every sitting that is compared.
    /// </remarks>
    public GrownSaveDamageTests()
    {
        using (var game = kept.Play()) game.Quit();
        original = Files();
    }

    public void Dispose()
    {
        kept.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void Every_damage_to_every_file_of_a_grown_save_costs_at_most_that_files_last_generation()
    {
        var names = original.Keys.Where(name => !name.EndsWith(Previous)).Order().ToList();
        var maps = names.Where(SaveFiles.IsMapFile).ToList();
        List<string> season = [SaveFiles.Season, SaveFiles.RawSeason];
        var alone = names.Except(maps).Except(season).Select(name => new List<string> { name });
        List<List<string>> groups = [maps, season, .. alone];
        foreach (var group in groups) Sit(group, damage: null);

        // A save whose event levels all belong to another event would leave their damage unseen.
        Assert.Contains(maps, name => name.StartsWith("event/") && !leftBehind.ContainsKey(name));

        var faults = new List<string>();
        foreach (var group in groups)
        {
            foreach (var damage in Enum.GetValues<Damage>()) faults.AddRange(Check(group, damage));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    IEnumerable<string> Check(List<string> group, Damage damage)
    {
        var figures = new Dictionary<string, string>();
        var (shown, refusal) = Sit(group, damage, figures);
        var after = Files();
        foreach (var name in group)
        {
            var hasGoodGeneration =
                damage is not (Damage.MissingWithDamagedPrevious or Damage.Gone) && original.ContainsKey(name + Previous);
            string? fault;
            if (name == Root && !hasGoodGeneration)
            {
                // Without a generation to go to, the damaged root stays where it is for the player to start over from.
                fault = refusal == null ? "a new game began over the save"
                    : !shown.Contains(name) ? "the box does not name it"
                    : !StaysSpoilt(name, damage) ? "it did not stay as it was"
                    : null;
                if (fault != null) yield return $"{name}, {damage}: {fault}";
                continue;
            }
            else if (refusal != null)
            {
                fault = $"the start failed: {refusal}";
            }
            else if (leftBehind.TryGetValue(name, out var reading))
            {
                // Unread, it must not show through the map that is laid out in its place.
                fault = reading == Reading.LaidOutAfresh && figures[name] != keptFigures[name]
                    ? $"it holds {figures[name]}, not {keptFigures[name]}"
                    : null;
                if (fault != null) yield return $"{name}, {damage}: {fault}";
                continue;
            }
            else
            {
                fault = !MustBeTold(name, damage, hasGoodGeneration) ? null
                    : !shown.Contains(name) ? "the player was not told"
                    : hasGoodGeneration && figures[name] != keptFigures[name]
                        ? $"it holds {figures[name]}, not {keptFigures[name]}"
                    : null;
            }
            fault ??= CheckKept(name, damage);
            if (fault != null) yield return $"{name}, {damage}: {fault}";
        }

        var spared = writtenBySitting[Kind(group)].Concat(group).Concat(group.Select(name => name + Previous))
            .Concat(after.Keys.Where(name => name.Contains(".damaged-")));
        foreach (var name in original.Keys.Union(after.Keys).Except(spared))
        {
            if (!IsSame(original, after, name) && !IsWalkedOn(original, after, name))
                yield return $"{damage} of {group[0]} touched {name}";
        }
    }

    /// <summary>
    /// A file that is missing without a generation was never saved, unless every save holds it, or the root shows it
    /// finished, as it does a chapter map.
    /// </summary>
    bool MustBeTold(string name, Damage damage, bool hasGoodGeneration) => damage switch
    {
        Damage.Missing => hasGoodGeneration,
        Damage.Gone => name == SaveFiles.MapFile(Map.Home, isEvent: false) || FinishedMaps().Contains(name),
        _ => true,
    };

    IEnumerable<string> FinishedMaps() =>
        from map in SaveJson.Parse<UserFileData>(Encoding.UTF8.GetString(original[Root]).TrimStart('\uFEFF')).mapData ?? []
        where map.Value.isComplete
        select SaveFiles.MapFile(map.Key, isEvent: false);

    bool StaysSpoilt(string name, Damage damage) =>
        damage == Damage.Gone ? !File.Exists(PathOf(name)) : IsCopy(PathOf(name), Damaged(name, damage));

    /// <summary>The damaged bytes must be kept, in the damaged folder or beside the preferences.</summary>
    string? CheckKept(string name, Damage damage)
    {
        if (damage is Damage.Missing or Damage.Gone) return null;

        var damaged = Damaged(name, damage);
        var copies = Directory.Exists(DamagedFolder) ? Directory.GetFiles(DamagedFolder) : [];
        var besides = Directory.GetFiles(kept.DataDir, Preferences + "*.damaged-*");
        var candidates = name == Preferences ? besides : copies.Where(copy => Path.GetFileName(copy).StartsWith(Flat(name)));
        return candidates.Any(copy => IsCopy(copy, damaged)) ? null : "the damaged bytes were not kept";
    }

    bool IsCopy(string copy, byte[]? damaged)
    {
        var info = new FileInfo(copy);
        if (info.LinkTarget is { } target) return damaged == null && target.StartsWith(outside);
        if (damaged == null) return false;
        if (damaged.Length == 0 && info.Length == HugeBytes) return true;
        return File.ReadAllBytes(copy).SequenceEqual(damaged);
    }

    /// <summary>Plays one sitting: a start, a visit of each damaged map or a look at the damaged game, and the quit.</summary>
    (string Shown, string? Refusal) Sit(List<string> group, Damage? damage, Dictionary<string, string>? figures = null)
    {
        Restore();
        foreach (var name in group)
        {
            if (damage is { } spoilt) Spoil(name, spoilt);
            else if (original.TryGetValue(name + Previous, out var previous)) File.WriteAllBytes(PathOf(name), previous);
        }
        var before = Files();

        var shown = new StringBuilder();
        string? refusal = null;
        HeadlessGame? game = null;
        try
        {
            game = kept.Play();

            // The window tells of damaged preferences in a notice of the system's.
            shown.AppendLine(Stage.Host.Preferences.Damage).AppendLine(ShownText());
            foreach (var name in group)
            {
                if (Visit(game, name) is var reading and not Reading.Read && damage == null) leftBehind[name] = reading;
                shown.AppendLine(ShownText());
                (figures ?? keptFigures)[name] = Figure(name);
            }
            game.Quit();
        }
        catch (Exception error)
        {
            refusal = error.Message;
            shown.AppendLine(ShownText());
        }
        finally
        {
            game?.Dispose();
        }

        if (damage == null)
        {
            if (refusal != null) throw new InvalidOperationException($"The kept save does not play: {refusal}");
            var after = Files();
            writtenBySitting[Kind(group)] = [.. after.Keys.Union(before.Keys).Where(name => !IsSame(before, after, name))];
        }
        return (shown.ToString(), refusal);
    }

    /// <summary>
    /// Goes to a damaged map the way the player does, or has the game look at another damaged file. The save itself may have
    /// left a file behind (an earlier day's daily map, a level of an earlier event or one not yet reached, an event that
    /// does not run now): the game lays such a map out afresh, or cannot go there, and never reads the file.
    /// </summary>
    static Reading Visit(HeadlessGame game, string name)
    {
        if (name == SaveFiles.MapFile(MapNames.Daily, isEvent: false))
        {
            var reading = GameData.dailyMap.isDirty ? Reading.Read : Reading.LaidOutAfresh;
            MapSystem.Instance.OnDailyMap();
            game.WaitForMap();
            return reading;
        }
        if (name == SaveFiles.MapFile(SaveFiles.StarMapName, isEvent: false))
        {
            var reading = GameData.starMap.isDirty ? Reading.Read : Reading.LaidOutAfresh;
            MapSystem.Instance.OnStarLevel();
            game.WaitForMap();
            return reading;
        }
        if (name.StartsWith("event/") && SaveFiles.IsMapFile(name))
        {
            AnnounceKeptEvent(game);
            var events = EventMapSystem.Instance;
            var levels = GameData.MapNamesOf(events.rawEventData?.eventName).ToList();
            var level = levels.FindIndex(map => SaveFiles.OfMap(map, isEvent: true) == name);
            if (level < 0 || events.userEventFileData is not { mapUnlockData: { } unlocked, mapIsResetData: { } reset }
                || !unlocked[level])
            {
                return Reading.OutOfReach;
            }
            var reading = reset[level] ? Reading.LaidOutAfresh : Reading.Read;
            events.OnOpenEventMap(level);
            game.WaitForMap();
            return reading;
        }
        if (SaveFiles.IsMapFile(name) && Path.GetFileNameWithoutExtension(name) is var map && map != Map.Home)
        {
            game.ChangeMap(map);
        }
        else if (name == SaveFiles.Event)
        {
            // Only an event that the server names reads the file; while none runs, it waits for the next.
            AnnounceKeptEvent(game);
            if (EventMapSystem.Instance.rawEventData == null) return Reading.OutOfReach;
        }
        else if (name == SaveFiles.Arcade(ArcadeSaves.Line) || name == SaveFiles.Arcade(ArcadeSaves.Merge))
        {
            ArcadeSystem.Instance.Open();
            ArcadeSystem.Instance.OpenArcadeGame(name.Contains("linky") ? ArcadeSystem.LineGame : ArcadeSystem.MergeGame);
            game.Run(1);
        }
        return Reading.Read;
    }

    /// <summary>
    /// The tests' server runs no event of its own: once the start has asked it, it answers as the kept player's server did
    /// while the event that the save is in ran, as it still does at the tests' clock.
    /// </summary>
    static void AnnounceKeptEvent(HeadlessGame game)
    {
        game.Run(1);
        var (events, saved) = (EventMapSystem.Instance, GameData.userEventData);
        if (events.isEventActive || saved is not { currentEvent: { } name, eventID: > 0 and var id }) return;

        events.OnFetched(new BackendReply($$$"""{"code":200,"data":{"name":"{{{name}}}","ID":{{{id}}},"secondsLeft":3600}}"""));
        game.Run(1);
    }

    /// <summary>What the game made of a file, in a few figures that a lost generation would change.</summary>
    static string Figure(string name) => name switch
    {
        Root => $"level {GameData.userProfile.AccountLevel}, coins {GameData.GetCoin()}, quest {GameData.userQuest.mainQuest}",
        // The server does not know a kept player, and gives it a new id at every start: the language is what it leaves.
        SaveFiles.Identity => GameData.userInfo.Language,
        Preferences => string.Join(", ", new[] { "music", "sound", "control" }.Select(key => $"{key} {Stage.Host.Preferences.GetString(key)}")),
        SaveFiles.Rooms => SaveJson.Write(RoomSystem.Instance.allRoomData),
        SaveFiles.Season => SaveJson.Write(SeasonSystem.Instance.userSeasonData),
        SaveFiles.RawSeason => SeasonSystem.Instance.seasonData?.seasonName ?? "none",
        SaveFiles.Event => EventMapSystem.Instance.userEventFileData is { } file ? SaveJson.Write(file) : "none",
        _ when name.Contains("linky") => string.Join(" ", ArcadeLineGame.Current!.Rules.Fills.Select(fill => fill.Value)),
        _ when name.Contains("merge") => SaveJson.Write(ArcadeMergeGame.Current!.Rules.ToSave()),
        _ => $"{MapGenerator.Instance.unitSystem.UserCleanupUnitList?.Count} cells cleared",
    };

    void Spoil(string name, Damage damage)
    {
        var file = PathOf(name);
        File.Delete(file);
        if (damage == Damage.Gone) File.Delete(file + Previous);
        if (damage == Damage.MissingWithDamagedPrevious) File.WriteAllBytes(file + Previous, new byte[original[name].Length]);
        if (damage == Damage.Huge)
        {
            using var huge = File.Create(file);
            huge.SetLength(HugeBytes);
        }
        else if (damage == Damage.LinkOutside)
        {
            var target = Path.Combine(outside, Flat(name));
            File.WriteAllBytes(target, original[name]);
            File.CreateSymbolicLink(file, target);
        }
        else if (Damaged(name, damage) is { } bytes)
        {
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>The bytes of a damaged file; null for one that is a link, missing or too large to hold here.</summary>
    byte[]? Damaged(string name, Damage damage)
    {
        var bytes = original[name];
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        return damage switch
        {
            Damage.Half => bytes[..(bytes.Length / 2)],
            Damage.Empty => [],
            Damage.Zeros => new byte[bytes.Length],
            Damage.FlippedBits => FlipTopBits(bytes),
            Damage.WrongShape => Encoding.UTF8.GetBytes("[" + text + "]"),
            Damage.MissingWithDamagedPrevious => new byte[bytes.Length],
            Damage.Huge => [],
            _ => null,
        };
    }

    /// <summary>A bit that flips in the text's letters leaves bytes that no writer of text would write.</summary>
    static byte[] FlipTopBits(byte[] bytes)
    {
        var flipped = bytes.ToArray();
        foreach (var at in new[] { 3, 2, 1 }.Select(quarter => bytes.Length * quarter / 4)) flipped[at] ^= 0x80;
        return flipped;
    }

    void Restore()
    {
        foreach (var entry in new DirectoryInfo(kept.DataDir).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo folder) folder.Delete(recursive: true);
            else entry.Delete();
        }
        foreach (var (name, bytes) in original)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
            File.WriteAllBytes(PathOf(name), bytes);
        }
    }

    /// <summary>The save's files and the preferences, by their names in the save folder.</summary>
    Dictionary<string, byte[]> Files()
    {
        var user = Path.Combine(kept.DataDir, SaveFiles.Folder);
        var files = Directory.GetFiles(user, "*", SearchOption.AllDirectories)
            .Where(file => new FileInfo(file).LinkTarget == null && new FileInfo(file).Length < HugeBytes)
            .ToDictionary(file => Path.GetRelativePath(user, file).Replace('\\', '/'), File.ReadAllBytes);
        foreach (var file in Directory.GetFiles(kept.DataDir, Preferences + "*"))
            files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        return files;
    }

    static bool IsSame(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after, string name) =>
        before.TryGetValue(name, out var was) && after.TryGetValue(name, out var now) && was.SequenceEqual(now);

    /// <summary>
    /// Villagers stroll, and a save of their map records where they went: a sitting that saves the home map later than
    /// another, as one that fetches a season afresh does, changes nothing else in it.
    /// </summary>
    static bool IsWalkedOn(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after, string name)
    {
        if (!SaveFiles.IsMapFile(name) || !before.TryGetValue(name, out var was) || !after.TryGetValue(name, out var now))
            return false;

        static JObject Progress(byte[] bytes)
        {
            var map = JObject.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
            map.Remove(nameof(UserMapFileData.characterData));
            return map;
        }
        return JToken.DeepEquals(Progress(was), Progress(now));
    }

    /// <summary>The groups share no file, so the first names each.</summary>
    static string Kind(List<string> group) => group[0];

    string PathOf(string name) =>
        name.StartsWith(Preferences) ? Path.Combine(kept.DataDir, name) : Path.Combine(kept.DataDir, SaveFiles.Folder, name);

    string DamagedFolder => Path.Combine(kept.DataDir, ReadWrite.DamagedFolder);

    static string Flat(string name) => Path.ChangeExtension(name, null).Replace('/', '.');

    static string ShownText() => string.Join("\n", HeadlessHost.Shown<Label>().Select(label => label.Text));
}
